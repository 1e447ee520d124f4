using ColorHolderS;
using ColorHolderS.StateS;

/// <summary>The cell's drawing and its open button.</summary>
public partial class ColorHolder
{
    protected override void redraw(UIData model)
    {
        var colors = model.colorData.v.data?.loadedColors;
        loading?.SetActive(colors is null);
        contentContainer?.SetActive(colors is not null);
        if (colors is null)
            return;
        model.chooseUIData.v = model.state.v is None or null ? null : model.chooseUIData.newOrOld<ChooseUI.UIData>();
        if (btnOpen is not null)
            btnOpen.Interactable = model.state.v is None;
        if (contentContainer is null)
            return;
        var template = ColorUI.Template(colors);
        if (model.colorUI.v?.findCallBack<ColorUI>() is { } shown && !shown.isGone() && ReferenceEquals(shown.prefabCreate, template))
            return;
        var picture = template.Instantiate<ColorUI>(contentContainer);
        picture.SceneObject.SetSiblingIndex(1);
        picture.prefabCreate = template;
        var pictureModel = new ColorUI.UIData { uid = model.colorUI.makeId() };
        // The old picture's view goes as its model leaves; the new one is bound only once its model is in place.
        model.colorUI.v = pictureModel;
        picture.setData(pictureModel);
    }

    /// <summary>Opens the middle cell; a side cell is brought to the middle instead. Only one picture opens at a time.</summary>
    public void onClickBtnOpen()
    {
        if (data is not { } model)
            return;
        var carousel = model.findDataInParent<ColorAdapter.UIData>();
        if (carousel is not null && carousel.holders.vs.Any(h => !ReferenceEquals(h, model) && h.state.v is not None))
            return;
        var adapter = carousel?.findCallBack<ColorAdapter>();
        if (adapter?.Snapper?.CellNearestMiddle() is { } middle && middle.ItemIndex != model.itemIndex.v)
        {
            var duration = Math.Abs(model.itemIndex.v - middle.ItemIndex) * 0.25f;
            // The snapper reports the scroll's arrival as a snap, and its handlers remember the item.
            adapter.myListAdapter.SmoothScrollTo(model.itemIndex.v, duration, 0.5f, 0.5f, overrideRunning: false);
            return;
        }
        if (model.state.v is not None)
            return;
        var game = model.findDataInParent<GameUI.UIData>()?.findCallBack<GameUI>();
        CommonLibrary.GlobalSoundManager.UIData.instance.play(game?.playTopic);
        model.state.v = model.state.newOrOld<Opening>();
    }
}
