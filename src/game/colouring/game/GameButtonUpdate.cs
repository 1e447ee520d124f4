using ColorHolderS;
using ColorHolderS.StateS;

/// <summary>
/// Decides the game screen's buttons: settings while every picture is closed, reset while one is open, next while a
/// finished picture that has a following one is open.
/// </summary>
public sealed class GameButtonUpdate : UpdateBehavior<GameUI.UIData>
{
    /// <summary>The more-games button manager's model of the screen, whose button may show only while nothing is being coloured.</summary>
    public CrossAdsS.BtnMoreGameManagerUI.UIData? btnMoreGameManagerUIData;

    public override bool isShouldDisableUpdate() => true;

    protected override void Listen(Listening on) => on
        .Child(m => m.colorAdapter)
        .Node<ColorAdapter.UIData>(carousel => carousel.Child(c => c.holders))
        .Node<ColorHolder.UIData>(holder => holder.Child(h => h.chooseUIData).Redraw(h => h.state))
        .Node<ChooseUI.UIData>(opened => opened.Redraw(o => o.sub));

    protected override void evaluate(GameUI.UIData model)
    {
        if (model.findCallBack<GameUI>() is not { } view)
            return;
        var holders = model.colorAdapter.v?.holders.vs ?? [];
        var opened = holders.FirstOrDefault(h => h.chooseUIData.v is not null)?.chooseUIData.v;
        btnMoreGameManagerUIData = view.btnMoreGameManager?.data;
        btnMoreGameManagerUIData?.canShow.v = opened is null || opened.sub.v?.getType() == ChooseUI.UIData.Sub.Type.Finish;

        if (view.btnSetting is not null && view.btnReset is not null)
        {
            var allClosed = holders.All(h => h.state.v is None);
            view.btnSetting.SceneObject.SetActive(allClosed);
            view.btnReset.SceneObject.SetActive(!allClosed);
        }
        view.btnNext?.SceneObject.SetActive(showNext(model, holders));
    }

    private static bool showNext(GameUI.UIData model, IReadOnlyList<ColorHolder.UIData> holders)
    {
        foreach (var holder in holders)
        {
            switch (holder.state.v)
            {
                case Opening or Closing:
                    return false;
                case Choose when holder.chooseUIData.v?.sub.v?.getType() == ChooseUI.UIData.Sub.Type.Finish:
                    return model.colorAdapter.v?.findCallBack<ColorAdapter>() is { } carousel
                        && holder.itemIndex.v < carousel.DataList.Count - 1;
            }
        }
        return false;
    }
}
