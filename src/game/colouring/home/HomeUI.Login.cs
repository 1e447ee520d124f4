using AppDataS;
using CommonLibrary;

/// <summary>The home screen's login button: a grown-up answers the gate, then the account view opens.</summary>
public sealed partial class HomeUI
{
    public Template? parentGatePrefab;

    public void onClickBtnLogin()
    {
        if (data is null || data.parentGate.v is not null)
            return;
        GlobalSoundManager.UIData.instance.playBigButton();
        data.parentGate.v = new ParentGateUI.UIData { uid = data.parentGate.makeId() };
    }

    /// <summary>Asks the root overlay to show the account view that fits the session.</summary>
    public void openLoginPopUp()
    {
        if (AppLoginUI.UIData.instance.findCallBack<AppLoginUI>() is { data: { } overlay })
            overlay.isOpen.v = true;
    }

    /// <summary>A closed gate goes away; an answered one goes away and opens the account view.</summary>
    private void redrawGate(UIData model)
    {
        switch (model.parentGate.v?.state.v)
        {
            case ParentGateUI.UIData.State.Close:
                model.parentGate.v = null;
                break;
            case ParentGateUI.UIData.State.Success:
                model.parentGate.v = null;
                openLoginPopUp();
                break;
        }
    }
}
