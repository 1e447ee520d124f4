namespace ColorHolderS.ChooseS.NormalUIS;

/// <summary>One swatch of the palette: a big round blob of its colour; a tap at rest starts a fill with it.</summary>
public partial class SelectColorHolder : UIBehavior<SelectColorHolder.UIData>
{
    /// <summary>The swatch's width and height in canvas units: a child's finger finds it easily.</summary>
    public const float Size = 140;

    /// <summary>The swatch cell: the blob centred in the cell the list places.</summary>
    public static readonly Template Prefab = Template.Of<SelectColorHolder>("SelectColorHolder", parent =>
    {
        var root = new SceneObject("SelectColorHolder", parent);
        var view = root.AddComponent<SelectColorHolder>();
        var blob = new SceneObject("Blob", root);
        blob.Transform.SizeDelta = new Vector2(Size);
        var face = blob.AddComponent<RoundedBox>();
        (face.Radius, face.Outline, face.OutlineWidth, face.ShadowDepth) = (Size, Theme.White, 9, 8);
        face.ShadowColor = Theme.Ink.WithAlpha(0.3f);
        view.bgColor = face;
        var button = blob.AddComponent<Button>();
        button.TargetGraphic = face;
        button.Clicked += view.onClickBtnSelect;
        blob.AddComponent<BtnTween>().ctx = blob;
        return root;
    });

    public Graphic? bgColor;

    public override bool isShouldDisableUpdate() => true;

    protected override void Listen(Listening on) => on.Redraw(m => m.color, m => m.itemIndex);

    protected override void redraw(UIData model)
    {
        if (bgColor is not null)
            bgColor.Color = model.color.v;
    }

    /// <summary>Starts a fill with this colour, only while no fill or finish is under way.</summary>
    public void onClickBtnSelect()
    {
        if (data?.findDataInParent<SelectUI.UIData>() is not { fillState.v: SelectUI.UIData.FillState.Normal } selection)
            return;
        var fill = selection.fillState.newOrOld<SelectUI.UIData.FillState.Fill>();
        fill.color.v = data.color.v;
        selection.fillState.v = fill;
    }
}
