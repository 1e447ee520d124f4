namespace AppDataS.BeforeLoginUIS.FirebaseS;

/// <summary>Starts the resend countdown again whenever the part of the screen it sits on is shown.</summary>
public sealed class ResetResendOTPUI : Component
{
    public ResendOTPUI? resendOTPUI;

    protected override void OnEnable()
    {
        if (resendOTPUI?.data is not { } model)
            return;
        var wait = model.resendOTPState.newOrOld<ResendOTPUI.UIData.Wait>();
        wait.time.v = ResendOTPUI.WaitSeconds;
        model.resendOTPState.v = wait;
    }
}
