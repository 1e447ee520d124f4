/*
 * Exercises the bool, enum, number and text rows on a headless stage, checking how an edit travels
 * between the user, the model and the value's owner. Each row model holds a record in which
 * `current` carries the user's edit and `origin` the owner's value. Binding an `Owner` fills both,
 * unlocks the record and installs the handler that notes each request. An edit reaches `current`
 * first and the owner later, as frames run, so the steps and waits between an action and its
 * assertion matter. Redraws are checked as closely as edits, because moving a slider or dropdown
 * to show a value must not count as a user's change.
 */
namespace Zunelo.Tests.Widgets;

public class RowTests
{
    [Fact]
    public void A_press_flips_the_bool_holds_the_mark_for_eight_frames_then_shows_the_committed_state()
    {
        using var stage = new WidgetStage();
        var model = new RequestChangeBoolUI.UIData();
        var owner = new Owner<bool>(model.updateData.v!, false);
        // With applies off, the owner notes the request but leaves origin at false, so the row
        // stays in its waiting state long enough to be examined.
        owner.applies = false;
        var row = stage.Show<RequestChangeBoolUI, RequestChangeBoolUI.UIData>(model, RequestChangeBoolUI.Template);
        stage.Host.Step();
        Assert.Equal(Color.Clear, row.checkMark!.Color);

        stage.Host.Tap(row.btnValue!.SceneObject);
        Assert.True(model.updateData.v!.current.v);
        // The counter already stands one below HoldFrames after the tap. While it runs the mark
        // keeps its old clear look, although current is true.
        Assert.Equal(RequestChangeHeldRowUI<RequestChangeBoolUI.UIData, bool, RequestChangeBoolUpdate>.HoldFrames - 1, row.tempNotRefresh);
        Assert.Equal(Color.Clear, row.checkMark.Color);
        stage.Host.Step(8);
        // The hold is over, and current (true) still differs from origin (false) because the owner
        // has not applied the edit: that pending state is the blue mark.
        Assert.Same(row.blueCheckMark, row.checkMark.Sprite);
        Assert.Equal([true], owner.requested);

        // Committed and compared with false: a red tick; without the marker, black.
        model.updateData.v.origin.v = true;
        model.showDifferent.v = true;
        model.compare.v = false;
        stage.Host.Step(2);
        Assert.Same(row.redCheckMark, row.checkMark.Sprite);
        model.showDifferent.v = false;
        stage.Host.Step();
        Assert.Same(row.blackCheckMark, row.checkMark.Sprite);
        stage.Look("bool-row");
    }

    [Fact]
    public void The_keypad_enter_presses_a_usable_bool_row_and_nothing_else_does()
    {
        using var stage = new WidgetStage();
        var model = new RequestChangeBoolUI.UIData();
        new Owner<bool>(model.updateData.v!, false);
        var row = stage.Show<RequestChangeBoolUI, RequestChangeBoolUI.UIData>(model, RequestChangeBoolUI.Template);
        stage.Host.Step();
        // The three refusals each break one condition: a keypad Enter going down instead of up, an
        // Enter released off the keypad, and another key. The check of current after them shows
        // that a refusal leaves the value alone.
        Assert.False(row.useShortKey(new KeyEvent(KeyEventType.Down, Key.Enter, Keypad: true)));
        Assert.False(row.useShortKey(new KeyEvent(KeyEventType.Up, Key.Enter)));
        Assert.False(row.useShortKey(new KeyEvent(KeyEventType.Up, Key.Escape)));
        Assert.False(model.updateData.v!.current.v);
        Assert.True(row.useShortKey(new KeyEvent(KeyEventType.Up, Key.Enter, Keypad: true)));
        Assert.True(model.updateData.v!.current.v);

        // The lock comes before any frame has run since the press. This owner applies what it is
        // asked, so a request would have made origin true; ending at false shows the edit was
        // dropped and the value fell back to origin.
        model.updateData.v.canRequestChange.v = false;
        stage.Host.Step(12);
        Assert.False(row.btnValue!.Interactable);
        Assert.False(row.useShortKey(new KeyEvent(KeyEventType.Up, Key.Enter, Keypad: true)));
        Assert.False(model.updateData.v.current.v);
    }

    [Fact]
    public void The_enum_row_follows_its_options_and_a_redraw_that_moves_the_dropdown_commits_nothing()
    {
        using var stage = new WidgetStage();
        var model = new RequestChangeEnumUI.UIData();
        // Options are filled before the view exists, so the first draw can already select index 3,
        // which needs at least four entries.
        RequestChangeEnumUI.RefreshOptions(model, ["a", "b", "c", "d", "e"]);
        var owner = new Owner<int>(model.updateData.v!, 3);
        var row = stage.Show<RequestChangeEnumUI, RequestChangeEnumUI.UIData>(model, RequestChangeEnumUI.Template);
        stage.Host.Step();
        Assert.Equal(["a", "b", "c", "d", "e"], row.drValues!.Options);
        Assert.Equal(3, row.drValues.Value);
        // Setting the dropdown from code must not start the hold that a user's press starts, so
        // the counter is still zero.
        Assert.Equal(0, row.tempNotRefresh);

        var ear = new Zunelo.Tests.DataTree.Ear();
        model.addCallBack(ear);
        // Refreshing with an equal list must not touch the tree: the listener hears no line
        // starting with "sync". Only the differing list that follows replaces the options.
        RequestChangeEnumUI.RefreshOptions(model, ["a", "b", "c", "d", "e"]);
        Assert.DoesNotContain(ear.heard, line => line.StartsWith("sync"));
        // Three options leave 0 to 2 as indexes while the record still holds 3. The empty request
        // list checked further down shows that this shrink commits nothing either.
        RequestChangeEnumUI.RefreshOptions(model, ["x", "y", "z"]);
        stage.Host.Step();
        Assert.Equal(["x", "y", "z"], row.drValues.Options);

        // The owner moves the value: the dropdown follows and nobody is asked.
        model.updateData.v!.origin.v = 1;
        stage.Host.Step(2);
        Assert.Equal(1, row.drValues.Value);
        Assert.Empty(owner.requested);

        // The user picks an option from the open list.
        stage.Host.Tap(row.drValues.SceneObject);
        stage.Look("enum-row-open");
        stage.Host.Tap(row.drValues.ShownItems[2]);
        // Twelve frames outlast the hold, so the pick has reached the owner and the label colour
        // is no longer held back.
        stage.Host.Step(12);
        Assert.Equal([2], owner.requested);
        Assert.Equal(RequestChangeEnumUI.NormalColor, row.label!.Color);
        model.showDifferent.v = true;
        // The picked value is 2, so comparing with 1 makes the row differ. The label was normal
        // before, while showDifferent was off.
        model.compare.v = 1;
        stage.Host.Step();
        Assert.Equal(RequestChangeEnumUI.DifferentColor, row.label.Color);
        // An empty list is valid input and has to clear the dropdown, not leave the earlier names
        // standing.
        RequestChangeEnumUI.RefreshOptions(model, []);
        stage.Host.Step();
        Assert.Empty(row.drValues.Options);
    }

    /// <summary>
    /// Builds an integer row limited to min..max, binds an owner that applies edits, and steps one
    /// frame so that the first draw is done before the caller looks. The owner is bound before the
    /// view is shown, so the row never draws an unowned value.
    /// </summary>
    private static (RequestChangeIntUI Row, RequestChangeIntUI.UIData Model, Owner<int> Owner) IntRow(WidgetStage stage, int value, int min, int max)
    {
        var model = new RequestChangeIntUI.UIData();
        model.limit.v = new IntLimit.Have { min = { v = min }, max = { v = max } };
        var owner = new Owner<int>(model.updateData.v!, value);
        var row = stage.Show<RequestChangeIntUI, RequestChangeIntUI.UIData>(model, RequestChangeIntUI.Template);
        stage.Host.Step();
        return (row, model, owner);
    }

    [Fact]
    public void A_redraw_shows_the_value_on_the_slider_without_committing_it()
    {
        using var stage = new WidgetStage();
        var (row, model, owner) = IntRow(stage, 7, 5, 10);
        Assert.True(row.sliderValue!.SceneObject.ActiveSelf);
        Assert.Equal(7, row.sliderValue.Value);
        Assert.Equal("7", row.edtValue!.Value);
        // A full second gives any edit wrongly started by the redraw time to reach the owner
        // before the list is checked for being empty.
        stage.Host.Wait(1);
        Assert.Equal(7, model.updateData.v!.current.v);
        Assert.Empty(owner.requested);

        var longModel = new RequestChangeLongUI.UIData();
        longModel.limit.v = new IntLimit.Have { min = { v = 0 }, max = { v = int.MaxValue } };
        // The number is chosen to expose a write-back through a float slider: floats of this size
        // lie 8 apart, so 123456789 would return as 123456792.
        var longOwner = new Owner<long>(longModel.updateData.v!, 123456789);
        stage.Show<RequestChangeLongUI, RequestChangeLongUI.UIData>(longModel, RequestChangeLongUI.Template, 100);
        stage.Host.Wait(1);
        Assert.Equal(123456789, longModel.updateData.v!.current.v);
        Assert.Empty(longOwner.requested);
        stage.Look("number-rows");
    }

    [Fact]
    public void Typed_numbers_are_parsed_and_pulled_into_range_while_the_slider_shows()
    {
        using var stage = new WidgetStage();
        var (row, model, owner) = IntRow(stage, 5, 0, 10);
        // Text that is no number leaves the 5 in place. The later list holding only 10 shows that
        // it asked the owner for nothing.
        stage.TypeInto(row.edtValue!, "abc");
        Assert.Equal(5, model.updateData.v!.current.v);
        // 50 lies above the limit 0..10, so it is pulled down to 10 before the request, and the
        // field is rewritten to match.
        stage.TypeInto(row.edtValue!, "50");
        stage.Host.Wait(0.5);
        Assert.Equal([10], owner.requested);
        Assert.Equal("10", row.edtValue!.Value);

        // Without a real range the slider goes, the field takes the whole row and any number stands.
        ((IntLimit.Have)model.limit.v!).max.v = 0;
        stage.Host.Step();
        Assert.False(row.sliderValue!.SceneObject.ActiveSelf);
        Assert.Equal(UIConstants.RequestChangeFullRect.sizeDelta, row.edtValue.Transform.SizeDelta);
        // The limit is now 0..0. Were it still applied, -12 would become 0.
        stage.TypeInto(row.edtValue, "-12");
        stage.Host.Wait(0.5);
        Assert.Equal(-12, owner.requested[^1]);
    }

    [Fact]
    public void Dragging_the_slider_writes_whole_numbers_toward_zero()
    {
        using var stage = new WidgetStage();
        var (row, model, _) = IntRow(stage, 0, -10, 10);
        // Dropping the fraction tells truncation from its neighbours: rounding would give 4 for
        // 3.7, and flooring would give -4 for -3.7.
        row.sliderValue!.Value = 3.7f;
        Assert.Equal(3, model.updateData.v!.current.v);
        row.sliderValue.Value = -3.7f;
        Assert.Equal(-3, model.updateData.v.current.v);
    }

    [Fact]
    public void The_value_colour_tells_the_state_and_a_locked_row_cannot_be_edited()
    {
        using var stage = new WidgetStage();
        var model = new RequestChangeFloatUI.UIData();
        var owner = new Owner<float>(model.updateData.v!, 1.5f);
        owner.applies = false;
        var row = stage.Show<RequestChangeFloatUI, RequestChangeFloatUI.UIData>(model, RequestChangeFloatUI.Template);
        model.showDifferent.v = true;
        // The compared value equals the shown one, so the row keeps its normal colour even with
        // showDifferent on.
        model.compare.v = 1.5f;
        stage.Host.Step();
        Assert.Equal(RequestChangeFloatUI.NormalColor, row.tvValue!.TextColor);
        stage.TypeInto(row.edtValue!, "2.25");
        stage.Host.Step(3);
        Assert.Equal(Data.ChangeState.Requesting, model.updateData.v!.changeState.v);
        // 2.25 also differs from the compared 1.5, so this shows that the colour of a running
        // request wins over the mark for a difference.
        Assert.Equal(RequestChangeFloatUI.RequestColor, row.tvValue.TextColor);

        // Locking during a request withdraws it: current returns to the owner's 1.5 and the colour
        // goes back to normal, as well as the field being closed.
        model.updateData.v.canRequestChange.v = false;
        stage.Host.Step(2);
        Assert.False(row.edtValue!.Interactable);
        Assert.False(row.imgBackground!.Enabled);
        Assert.Equal(1.5f, model.updateData.v.current.v);
        Assert.Equal(RequestChangeFloatUI.NormalColor, row.tvValue.TextColor);
    }

    [Fact]
    public void The_text_row_writes_what_was_typed_and_is_red_only_with_a_handler()
    {
        using var stage = new WidgetStage();
        var model = new RequestChangeStringUI.UIData();
        model.placeHolder.v = "Search";
        // The record is filled by hand instead of through an Owner, which leaves it unlocked but
        // without a request handler.
        var record = model.updateData.v!;
        record.canRequestChange.v = true;
        record.current.v = record.origin.v = "a";
        model.showDifferent.v = true;
        model.compare.v = "a";
        var row = stage.Show<RequestChangeStringUI, RequestChangeStringUI.UIData>(model, RequestChangeStringUI.Template);
        stage.Host.Step();
        Assert.Equal("Search", row.edtValue!.Placeholder);

        model.compare.v = "b";
        stage.Host.Step();
        Assert.Equal(RequestChangeStringUI.NormalColor, row.tvValue!.TextColor);
        // The compared text differed from "a" before this too. What is new is the handler that the
        // owner installs, and with it the difference turns red.
        var owner = new Owner<string?>(record, "a");
        model.compare.v = "c";
        stage.Host.Step();
        Assert.Equal(RequestChangeStringUI.DifferentColor, row.tvValue.TextColor);

        stage.TypeInto(row.edtValue, "cat");
        stage.Host.Wait(0.3);
        Assert.Equal(["cat"], owner.requested);
        Assert.Equal("cat", row.edtValue.Value);

        // Each kind keeps only what it holds of the same typing; a password or a PIN shows as dots.
        foreach (var (kind, written, masked) in new[]
        {
            (InputContentType.Standard, "an 2.5kg@x.vn", false),
            (InputContentType.Autocorrected, "an 2.5kg@x.vn", false),
            (InputContentType.IntegerNumber, "25", false),
            (InputContentType.DecimalNumber, "2.5", false),
            (InputContentType.Alphanumeric, "an25kgxvn", false),
            (InputContentType.Name, "An Kgxvn", false),
            (InputContentType.EmailAddress, "an2.5kg@x.vn", false),
            (InputContentType.Password, "an 2.5kg@x.vn", true),
            (InputContentType.Pin, "25", true),
            (InputContentType.Custom, "an 2.5kg@x.vn", false),
        })
        {
            model.contentType.v = kind;
            stage.Host.Step();
            // TypeInto selects the old text first, so each kind starts afresh. From the same keys
            // IntegerNumber drops the point and gives 25, DecimalNumber keeps only the first point
            // and gives 2.5, and Name keeps letters and the space, raising the first letter of
            // each word.
            stage.TypeInto(row.edtValue, "an 2.5kg@x.vn");
            stage.Host.Step();
            // The kind stands on both sides only so that a failure message tells which row of the
            // table broke.
            Assert.Equal((kind, written, masked), (kind, record.current.v, row.edtValue.Masked));
        }
    }
}
