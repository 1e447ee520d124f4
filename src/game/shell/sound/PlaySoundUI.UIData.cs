namespace CommonLibrary;

public sealed partial class PlaySoundUI
{
    /// <summary>One sound slot: the clip to play and where it stands; a finished slot is reused by the next sound.</summary>
    public sealed class UIData : Data
    {
        public enum Property : byte
        {
            audioClip = 0,
            state = 1,
        }

        public enum State
        {
            Start = 0,
            Normal = 1,
            Finish = 2,
        }

        public readonly VO<AudioClip?> audioClip;
        public readonly VO<State> state;

        public UIData()
        {
            audioClip = new VO<AudioClip?>(this, (byte)Property.audioClip, null);
            state = new VO<State>(this, (byte)Property.state, State.Start);
        }

        /// <summary>True once the slot is free; a playing slot is seen to have ended only by asking its player.</summary>
        public bool isFinish()
        {
            switch (state.v)
            {
                case State.Finish:
                    return true;
                case State.Normal when findCallBack<PlaySoundUI>() is { myAudioSource: { IsPlaying: false } }:
                    state.v = State.Finish;
                    return true;
                default:
                    return false;
            }
        }
    }
}
