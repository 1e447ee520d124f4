/*
 * Opens, uses and closes a dropdown of three options by taps and keys, and checks its value, its
 * caption and what it reports. The constructor sets up the fixture, canvas and dropdown that the
 * tests share as fields; xUnit makes a new instance for each test, so nothing carries over. Texts
 * are read from the shown dictionary, which the dropdown's own callback fills, and reported values
 * from heard.
 */
namespace Zunelo.Tests.Platform;

public sealed class DropdownTests : IDisposable
{
    private readonly EngineFixture fx = new();
    private readonly SceneObject canvas;
    /// <summary>
    /// Holds the last text handed over for each label object, so the caption and the row labels can
    /// be looked up by their scene object.
    /// </summary>
    private readonly Dictionary<SceneObject, string> shown = [];
    private readonly List<int> heard = [];
    private readonly Dropdown dropdown;

    public DropdownTests()
    {
        canvas = fx.MakeCanvas();
        dropdown = TestControls.Kit.Dropdown(canvas, "colour", (target, text) => shown[target] = text);
        dropdown.Transform.AnchoredPosition = new Vector2(0, 300);
        dropdown.Options.AddRange(["Red", "Green", "Blue"]);
        // Adding to Options does not by itself put a text in the caption, so it is refreshed
        // before the first test step.
        dropdown.RefreshShownValue();
        dropdown.ValueChanged += heard.Add;
        fx.Host.Step();
    }

    public void Dispose() => fx.Dispose();

    [Fact]
    public void Tapping_opens_the_list_in_front_of_everything_and_tapping_an_option_chooses_it_and_closes()
    {
        // A later sibling draws in front of the dropdown and covers where its list opens.
        var cover = PointerTests.MakeButton(canvas, "cover", new Vector2(1900, 500));
        var covered = 0;
        cover.Clicked += () => covered++;
        Assert.Equal("Red", shown[dropdown.Caption!]);

        fx.Host.Tap(dropdown.SceneObject);
        Assert.True(dropdown.IsExpanded);
        Assert.Equal(["Red", "Green", "Blue"], dropdown.ShownItems.Select(item => shown[item.FindChild("Label")!]));
        Assert.True(dropdown.ShownItems[0].FindChild("Check")!.ActiveSelf);

        fx.Host.Tap(dropdown.ShownItems[2]);
        Assert.False(dropdown.IsExpanded);
        Assert.Equal(2, dropdown.Value);
        Assert.Equal([2], heard);
        Assert.Equal("Blue", shown[dropdown.Caption!]);
        Assert.Equal(0, covered);
        Assert.Null(canvas.FindChild("Dropdown List"));
    }

    [Fact]
    public void An_outside_tap_or_Escape_closes_the_list_without_a_change_and_the_tap_reaches_nothing_behind()
    {
        var behind = PointerTests.MakeButton(canvas, "behind", new Vector2(200, 200));
        behind.Transform.AnchoredPosition = new Vector2(-700, -400);
        var clicks = 0;
        behind.Clicked += () => clicks++;

        // The second tap lands on the button while the list is open: it closes the list and is
        // used up by that, so clicks stays 0.
        fx.Host.Tap(dropdown.SceneObject).Tap(behind.SceneObject);
        Assert.False(dropdown.IsExpanded);

        fx.Host.Tap(dropdown.SceneObject).Key(Key.Escape);
        Assert.False(dropdown.IsExpanded);

        Assert.Equal(0, clicks);
        Assert.Empty(heard);
        Assert.Equal(0, dropdown.Value);
    }

    [Fact]
    public void A_dropdown_that_goes_away_takes_its_list_with_it()
    {
        var behind = PointerTests.MakeButton(canvas, "behind", new Vector2(200, 200));
        behind.Transform.AnchoredPosition = new Vector2(-700, -400);
        var clicks = 0;
        behind.Clicked += () => clicks++;
        fx.Host.Tap(dropdown.SceneObject);

        dropdown.SceneObject.SetActive(false);
        // This tap must count, unlike one made beside an open list: whatever caught outside taps
        // has to be gone along with the dropdown.
        fx.Host.Step().Tap(behind.SceneObject);
        Assert.False(dropdown.IsExpanded);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void The_list_opens_above_a_dropdown_with_no_room_below()
    {
        // The canvas is 1080 units high, so only 80 units are left below the field's middle.
        dropdown.Transform.AnchoredPosition = new Vector2(0, -460);
        fx.Host.Tap(dropdown.SceneObject);
        var row = fx.Host.PixelOf(dropdown.ShownItems[2]);
        // Pixel rows count downwards, so a smaller Y is higher up.
        Assert.True(row.Y < fx.Host.PixelOf(dropdown.SceneObject).Y, "the last row should stand above the field");
        Assert.InRange(row.Y, 0, fx.Engine.Screen.Height);
    }

    [Fact]
    public void Quiet_choices_clamp_refresh_the_caption_and_report_nothing()
    {
        // A placeholder goes in front of the options and is shown as chosen.
        dropdown.Options.Insert(0, "Pick one");
        dropdown.SetValueWithoutNotify(0);
        Assert.Equal("Pick one", dropdown.CaptionText);
        Assert.Equal("Pick one", shown[dropdown.Caption!]);

        // Four options are held now, so 9 is pulled back to the last index, 3.
        dropdown.SetValueWithoutNotify(9);
        Assert.Equal(3, dropdown.Value);
        Assert.Empty(heard);

        // Only the placeholder is left while the value still points past it, so the refreshed
        // caption is empty. Setting 5 then clamps to 0, which differs from the old value and is
        // reported.
        dropdown.Options.RemoveRange(1, 3);
        dropdown.RefreshShownValue();
        Assert.Equal("", dropdown.CaptionText);
        dropdown.Value = 5;
        Assert.Equal([0], heard);
    }
}
