/*
 * Tests the sort editor, a view that edits one SortData node and shows how it differs from a
 * second one. The model's edit buffer refers to both nodes, and the view gives the filter a text
 * row and the sort type an enum row. An edit in a row goes through the model into the shown node
 * and leaves the compared one alone. The editor also listens to the global Settings for the
 * language, so the tests cover unbinding and pooling as well as editing.
 */
using CommonLibrary;

namespace Zunelo.Tests.Widgets;

public class SortEditorTests
{
    /// <summary>
    /// Opens an editable editor on two nodes that differ in both filter and sort type, and steps
    /// one frame so that its rows exist. Both nodes are returned so that a test can tell which of
    /// them an edit reached.
    /// </summary>
    private static (SortDataUI View, SortDataUI.UIData Model, SortData Shown, SortData Compared) Open(WidgetStage stage)
    {
        // Settings is one shared instance and another test switches it to Vietnamese, so the
        // language is set here each time before option names are compared.
        Settings.instance.language.v = Language.Type.en;
        var shown = new SortData { filter = { v = "cow" }, sortType = { v = SortData.SortType.Kind } };
        var compared = new SortData { filter = { v = "hen" } };
        var model = new SortDataUI.UIData();
        var buffer = model.editSortData.v!;
        buffer.origin.v = new ReferenceData<SortData>(shown);
        buffer.compare.v = new ReferenceData<SortData>(compared);
        buffer.canEdit.v = true;
        var view = stage.Show<SortDataUI, SortDataUI.UIData>(model, SortDataUI.Template);
        stage.Host.Step();
        return (view, model, shown, compared);
    }

    [Fact]
    public void A_bound_editor_shows_both_rows_and_a_typed_filter_goes_into_the_shown_node()
    {
        using var stage = new WidgetStage();
        var (view, model, shown, compared) = Open(stage);
        // A row's view is registered as a callback on its own model, which is how a test gets from
        // the model to the view.
        var filterRow = model.filter.v!.findCallBack<RequestChangeStringUI>()!;
        var sortRow = model.sortType.v!.findCallBack<RequestChangeEnumUI>()!;
        Assert.Same(view.Transform, filterRow.Transform.Parent);
        Assert.Equal("cow", filterRow.edtValue!.Value);
        // The dropdown value is the enum's number, so the option names must stand in the order of
        // the enum values.
        Assert.Equal((int)SortData.SortType.Kind, sortRow.drValues!.Value);
        Assert.Equal(["None", "Name", "Kind", "Time"], sortRow.drValues.Options);
        Assert.Equal(SortDataUI.filterRect.anchorMax, filterRow.Transform.AnchorMax);
        stage.Look("sort-editor");

        stage.TypeInto(filterRow.edtValue, "goat");
        stage.Host.Wait(0.3);
        Assert.Equal("goat", shown.filter.v);
        Assert.Equal("hen", compared.filter.v);
        // The change state is back at None, so the edit has been completed and is not still
        // waiting.
        Assert.Equal(Data.ChangeState.None, model.filter.v!.updateData.v!.changeState.v);

        stage.Host.Tap(sortRow.drValues.SceneObject);
        // Item 3 is labelled "Time" and stands for SortType.Date: the label and the member name
        // differ, and the position links them.
        stage.Host.Tap(sortRow.drValues.ShownItems[3]);
        stage.Host.Wait(0.3);
        Assert.Equal(SortData.SortType.Date, shown.sortType.v);
    }

    [Fact]
    public void The_sort_names_follow_the_app_language_and_other_settings_are_logged()
    {
        using var stage = new WidgetStage();
        var (_, model, _, _) = Open(stage);
        Assert.Equal(["None", "Name", "Kind", "Time"], model.sortType.v!.options.vs);
        Settings.instance.language.v = Language.Type.vi;
        stage.Host.Step();
        Assert.Equal(["Không", "Tên", "Loại", "Giờ"], model.sortType.v!.options.vs);

        // The editor hears every change in Settings but has a use for the language; this one ends
        // in the log line for changes it does not process.
        Settings.instance.soundVolume.v = 0.25f;
        Assert.Contains(stage.Host.LogLines, line => line.Line.StartsWith("Don't process: ") && line.Line.Contains("SortDataUI"));
    }

    [Fact]
    public void A_row_model_under_another_property_gets_no_view_and_an_edit_without_a_shown_node_is_logged()
    {
        using var stage = new WidgetStage();
        var (view, model, _, _) = Open(stage);
        var stray = new RequestChangeStringUI.UIData();
        var holder = new Zunelo.Tests.DataTree.Tree();
        // A text row held under a slot that is not the filter's.
        _ = new VD<RequestChangeStringUI.UIData>(holder, 9, stray);
        // The editor picks a row by the slot its model sits in, not by type alone. A text model
        // under slot 9 therefore gets no view, and the log line names that slot.
        stray.addCallBack(view);
        Assert.Null(stray.findCallBack<RequestChangeStringUI>());
        Assert.Contains(stage.Host.LogLines, line => line.Line.StartsWith("Don't process: ") && line.Line.Contains(": 9, "));
        stray.removeCallBack(view, false);

        // The two missing links are tried from the inside out: first a buffer whose reference is
        // null, then no buffer at all. Each must end in its own log line and not in an exception.
        model.editSortData.v!.origin.v = ReferenceData<SortData>.Null;
        // No frame runs before the edit, so the buffer is updated by hand to take in the null
        // reference.
        model.editSortData.v.update();
        model.makeRequestChangeFilter(model.filter.v!.updateData.v!, "x");
        Assert.Contains(stage.Host.LogLines, line => line.Line.StartsWith("sortData null: "));
        model.editSortData.v = null;
        model.makeRequestChangeFilter(model.filter.v!.updateData.v!, "x");
        Assert.Contains(stage.Host.LogLines, line => line.Line.StartsWith("editSortData null: "));
    }

    [Fact]
    public void Unbinding_the_editor_takes_its_rows_away()
    {
        using var stage = new WidgetStage();
        var (view, model, _, _) = Open(stage);
        view.setData(null);
        Assert.Null(model.filter.v!.findCallBack<RequestChangeStringUI>());
        Assert.Null(model.sortType.v!.findCallBack<RequestChangeEnumUI>());
        // Settings outlives the view, so a view left in its callbacks would go on receiving
        // changes after being unbound.
        Assert.DoesNotContain(view, Settings.instance.callBacks);
    }

    [Fact]
    public void A_removed_editor_goes_back_into_its_pool_and_is_the_one_shown_next()
    {
        using var stage = new WidgetStage();
        var (view, model, _, _) = Open(stage);
        var bin = Sporrinkit.instance!.findBin(SortDataUI.Template.Id)!;
        // The pair is (pooled, spawned). Removal must turn (0, 1) into (1, 0), so the view is kept
        // for reuse and not destroyed.
        Assert.Equal((0, 1), (bin.pooledCount, bin.spawnedInstanceCount));

        model.removeCallBackAndDestroy(typeof(SortDataUI));
        stage.Host.Step();
        Assert.False(view.SceneObject.IsGone);
        Assert.Equal((1, 0), (bin.pooledCount, bin.spawnedInstanceCount));
        // A different model is passed, yet the same view object returns, so it must be able to
        // bind again after its release.
        Assert.Same(view, stage.Show<SortDataUI, SortDataUI.UIData>(new SortDataUI.UIData(), SortDataUI.Template));
    }
}
