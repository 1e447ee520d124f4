namespace AppDataS.BeforeLoginUIS.FirebaseS;

public sealed partial class ResendOTPUI
{
    /// <summary>The countdown's model: waiting, or free to resend.</summary>
    public sealed class UIData : Data
    {
        public enum Property : byte { resendOTPState = 0 }

        public readonly VD<ResendOTPState> resendOTPState;

        public UIData()
        {
            resendOTPState = new VD<ResendOTPState>(this, (byte)Property.resendOTPState, null);
            resendOTPState.v = new Wait { uid = resendOTPState.makeId() };
        }

        public abstract class ResendOTPState : Data
        {
            public enum Type { Wait = 0, Can = 1 }

            public abstract Type getType();
        }

        /// <summary>Counting down to when a resend is allowed.</summary>
        public sealed class Wait : ResendOTPState
        {
            public enum Property : byte { time = 0 }

            public readonly VO<float> time;

            public Wait()
            {
                time = new VO<float>(this, (byte)Property.time, WaitSeconds);
            }

            public override Type getType() => Type.Wait;
        }

        /// <summary>The wait is over: a tap asks for a new code.</summary>
        public sealed class Can : ResendOTPState
        {
            public override Type getType() => Type.Can;
        }
    }

    /// <summary>Counts the wait down in game time while the resend view is shown.</summary>
    public sealed class WaitUpdate : UpdateBehavior<UIData.Wait>
    {
        public override bool isShouldDisableUpdate() => false;

        protected override void evaluate(UIData.Wait model)
        {
        }

        protected override void Update()
        {
            base.Update();
            if (data is not { } wait)
                return;
            wait.time.v -= Engine.Current.Time.DeltaTime;
            if (wait.time.v <= 0 && wait.findDataInParent<UIData>() is { } timer)
                timer.resendOTPState.v = timer.resendOTPState.newOrOld<UIData.Can>();
        }
    }

    /// <summary>Nothing to run once a resend is allowed: the button waits for a tap.</summary>
    public sealed class CanUpdate : UpdateBehavior<UIData.Can>
    {
        public override bool isShouldDisableUpdate() => true;

        protected override void evaluate(UIData.Can model)
        {
        }
    }
}
