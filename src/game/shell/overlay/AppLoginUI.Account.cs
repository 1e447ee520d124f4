/*
 * Keeps the model in sub in step with the session state: redraw first clears sub when the view is
 * unwanted, then calls this to fill or swap it.
 */
namespace AppDataS;

public partial class AppLoginUI
{
    /// <summary>While the account view is wanted, the session state picks it: sign-in, the account panel or reconnect.</summary>
    private static void chooseAccountView(UIData model)
    {
        if (!model.isOpen.v && model.isForceOpen.v != UIData.ForceOpenType.True)
            return;
        // A null session state also falls through to sign-in.
        var wanted = AppData.instance.state.v?.getType() switch
        {
            AppData.State.Type.Connect => UIData.Sub.Type.AfterLogin,
            AppData.State.Type.Disconnect => UIData.Sub.Type.Disconnect,
            _ => UIData.Sub.Type.BeforeLogin,
        };
        // A view of the wanted type stays, so repeated redraws don't replace its model; a null sub
        // never matches.
        if (model.sub.v?.getType() == wanted)
            return;
        UIData.Sub view = wanted switch
        {
            UIData.Sub.Type.AfterLogin => new AfterLoginUI.UIData(),
            UIData.Sub.Type.Disconnect => new DisconnectUI.UIData(),
            _ => new BeforeLoginUI.UIData(),
        };
        view.uid = model.sub.makeId();
        model.sub.v = view;
    }
}
