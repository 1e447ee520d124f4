using ColorDataS;
using ColorHolderS.StateS;

/// <summary>The game screen's reset and next buttons, and what it lends the opened picture's views.</summary>
public sealed partial class GameUI
{
    /// <summary>Whitens the open picture, once its progress is loaded and no reset is already running.</summary>
    public void onClickBtnReset()
    {
        if (data?.colorAdapter.v is not { } carousel)
            return;
        var open = carousel.holders.vs.FirstOrDefault(h => h.state.v is Choose
            && h.findCallBack<ColorHolder>() is { } view && !view.isGone() && view.SceneObject.ActiveInHierarchy);
        if (open?.colorData.v.data?.state.v is not AlreadyLoad { reset.v: AlreadyLoad.Reset.None } progress)
            return;
        CommonLibrary.GlobalSoundManager.UIData.instance.playBigButton();
        progress.reset.v = AlreadyLoad.Reset.Do;
    }

    /// <summary>Asks the carousel to close the open picture, bring the next one to the middle and open it.</summary>
    public void onClickBtnNext()
    {
        if (data?.colorAdapter.v is not { } carousel || carousel.holders.vs.FirstOrDefault(h => h.state.v is Choose) is not { } open)
            return;
        var index = open.itemIndex.v + 1;
        if (carousel.findCallBack<ColorAdapter>() is not { } view || index < 0 || index >= view.DataList.Count)
            return;
        if (view.DataList[index].colors.v is null || carousel.next.v is not { } next)
            return;
        CommonLibrary.GlobalSoundManager.UIData.instance.playBigButton();
        var move = next.state.newOrOld<ColorAdapterS.Next.State.Move>();
        move.itemIndex.v = index;
        move.fromIndex.v = open.itemIndex.v;
        next.state.v = move;
    }

    /// <summary>The area-marker pool of the game screen above <paramref name="data"/>, or null.</summary>
    public static Transform? FindBlackCirclePool(Data? data) =>
        data?.findDataInParent<UIData>()?.findCallBack<GameUI>()?.blackCirclePool?.Transform;
}
