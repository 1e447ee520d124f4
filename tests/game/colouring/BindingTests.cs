/*
 * Checks how the colour list's binding turns visible cells into uses of pictures in the shared
 * registry. The catalogue first preloads a picture, then the binding takes over that use for its
 * visible cell, and hiding the cell gives the use up again. FakeCell stands for the views, so
 * nothing is drawn.
 */
using Zunelo.Tests.Platform;

namespace Zunelo.Tests.Colouring;

/// <summary>Stands in for a cell view: the binding counts a cell as visible while such a view is active.</summary>
public sealed class FakeCell : UIBehavior<ColorHolder.UIData>
{
    public override bool isShouldDisableUpdate() => true;

    /// <summary>
    /// Left empty because only the presence of the view and whether it is active matter here.
    /// </summary>
    protected override void redraw(ColorHolder.UIData model) { }
}

public class BindingTests
{
    [Fact]
    public void Visible_cells_get_their_definitions_and_progress_and_a_hidden_cell_gives_up_its_use()
    {
        using var fx = new EngineFixture();
        var catalogue = GameAssetManager.instance;
        new SceneObject("catalogue").AddComponent<GameAssetManagerUpdate>();
        var pictures = catalogue.colorsReferenceManager.v!;
        var cow = new AssetReference("farm/cow", "3443cb09873b49d6ad6887eba3163666");
        catalogue.setGamePreloadColors(cow);
        fx.Host.StepUntil(() => pictures.getAsset(cow) is not null, 10);

        var carousel = new ColorAdapter.UIData();
        var cells = new List<FakeCell>();
        // One picture that is already loaded and one that does not exist, to see both through the
        // same binding.
        foreach (var reference in new[] { cow, new AssetReference("farm/missing", "m0") })
        {
            var record = new ColorData();
            record.assetReference.v = reference;
            var cell = new ColorHolder.UIData { uid = carousel.holders.makeId() };
            cell.colorData.v = new ReferenceData<ColorData>(record);
            carousel.holders.add(cell, false);
            var view = new SceneObject("cell").AddComponent<FakeCell>();
            view.setData(cell);
            cells.Add(view);
        }
        var binding = new SceneObject("binding").AddComponent<ColorAdapterColorDataUpdate>();
        // Comes after the cells and their views exist. The colours are checked right below without
        // a frame in between, so the binding has to hand them over at once.
        binding.setData(carousel.colorAdapterColorDataUpdate.v);
        var cowRecord = carousel.holders.vs[0].colorData.v.data!;
        // The preload's use passes to the binding without a reload.
        Assert.Same(pictures.getAsset(cow), cowRecord.colors.v);
        Assert.Null(catalogue.gamePreloadColors);
        fx.Host.Step(3);
        Assert.IsType<ColorDataS.AlreadyLoad>(cowRecord.state.v);
        // The missing picture has an entry too: a failed load stays in the registry as long as
        // someone uses it.
        Assert.Equal(2, pictures.assetReferenceDatas.dict.Count);

        // The list view hides a cell and then tells the binding, as scrolling does.
        cells[0].SceneObject.SetActive(false);
        binding.makeDirty();
        fx.Host.Step(3);
        // The binding was the last user of the cow, since the preload had already passed its use
        // on, so the entry leaves the registry.
        Assert.DoesNotContain(cow, pictures.assetReferenceDatas.dict.Keys);
        // The record's state lost its updater as well, so nothing goes on working for a cell out
        // of sight.
        Assert.Null(cowRecord.state.v!.findCallBack<ColorDataS.AlreadyLoadUpdate>());
        // The definition that remains belongs to the cell still visible, the one with the missing
        // picture.
        Assert.Single(binding.data!.colorDatas.vs);
    }
}
