namespace ColorHolderS.ChooseS
{
    /// <summary>The colouring view of an unfinished opened picture: shows the view of its sub, nothing selected or an area selected.</summary>
    public partial class NormalUI : UIBehavior<NormalUI.UIData>
    {
        /// <summary>The colouring view's template, with the templates of its two sub views.</summary>
        public static readonly Template Prefab = new("NormalUI", parent =>
        {
            var root = new SceneObject("NormalUI", parent);
            ThemeKit.Stretch(root.Transform);
            var view = root.AddComponent<NormalUI>();
            view.nonePrefab = NormalUIS.NoneUI.Prefab;
            view.selectPrefab = NormalUIS.SelectUI.Prefab;
            return root;
        }, typeof(NormalUI))
        { Pool = new PoolSettings() };

        public Template? nonePrefab;
        public Template? selectPrefab;

        public override bool isShouldDisableUpdate() => true;

        protected override void Listen(Listening on) => on
            .Child(m => m.sub)
            .View<NormalUIS.NoneUI.UIData>(() => nonePrefab)
            .View<NormalUIS.SelectUI.UIData>(() => selectPrefab);

        protected override void redraw(UIData model) { }
    }
}

namespace ColorHolderS.ChooseS.NormalUIS
{
    /// <summary>Nothing selected yet: the first tap on a region selects its area.</summary>
    public partial class NoneUI : UIBehavior<NoneUI.UIData>
    {
        public static readonly Template Prefab = new("NoneUI", parent =>
        {
            var root = new SceneObject("NoneUI", parent);
            root.AddComponent<NoneUI>().selectSound = ShellSounds.Load("select");
            return root;
        }, typeof(NoneUI))
        { Pool = new PoolSettings() };

        public AudioClip? selectSound;
        public ColorUI? colorUI;

        public override bool isShouldDisableUpdate() => false;

        protected override void redraw(UIData model) { }

        protected override void Update()
        {
            base.Update();
            if (data is null || RegionTap.take(data, ref colorUI) is not { } region)
                return;
            RegionTap.play(selectSound);
            if (data.findDataInParent<NormalUI.UIData>() is not { } colouring)
                return;
            var selection = colouring.sub.newOrOld<SelectUI.UIData>();
            selection.hit.v = region;
            colouring.sub.v = selection;
        }

        // A view handed out again may be for another picture: it looks the picture up afresh.
        public override void onDespawn() => colorUI = null;
    }
}
