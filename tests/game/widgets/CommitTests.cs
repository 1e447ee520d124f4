/*
 * Covers the loop that turns a local edit into a request to its owner. A record holds origin, the
 * agreed value, and current, the edited one; when they differ the update component marks the
 * record as requesting and asks the owner, repeating until the two agree. Start builds the engine,
 * record, owner and component for one value type, and the owner's applies flag decides whether a
 * request takes effect. Time advances only through the fixture's host, so each wait fixes how many
 * requests may occur.
 */
using Zunelo.Tests.Platform;

namespace Zunelo.Tests.Widgets;

public class CommitTests
{
    private static (EngineFixture Fx, RequestChangeUpdate<T>.UpdateData Record, Owner<T> Owner) Start<T, TUpdate>(T value)
        where TUpdate : RequestChangeUpdate<T>, new()
    {
        var fx = new EngineFixture();
        var record = new RequestChangeUpdate<T>.UpdateData();
        // The owner is tied to the record and gives it its starting value before the update
        // component is attached.
        var owner = new Owner<T>(record, value);
        UpdateUtils.makeUpdate<TUpdate, RequestChangeUpdate<T>.UpdateData>(record, new SceneObject("row").Transform);
        return (fx, record, owner);
    }

    [Fact]
    public void An_owner_that_applies_the_edit_is_asked_once_and_the_record_returns_to_rest()
    {
        var (fx, record, owner) = Start<int, RequestChangeIntUpdate>(3);
        // The fixture arrives inside a tuple, so it is handed to a using variable here to be
        // disposed when the test ends.
        using var _ = fx;
        record.current.v = 5;
        fx.Host.Step();
        Assert.Equal(Data.ChangeState.Request, record.changeState.v);
        // A full second spans two retry periods, so the single entry below shows that an applied
        // edit stops the repeats.
        fx.Host.Wait(1);
        Assert.Equal([5], owner.requested);
        Assert.Equal((5, 5, Data.ChangeState.None), (record.origin.v, record.current.v, record.changeState.v));
    }

    [Fact]
    public void An_owner_that_does_not_apply_is_asked_again_every_half_second_with_the_latest_edit()
    {
        var (fx, record, owner) = Start<int, RequestChangeIntUpdate>(3);
        using var _ = fx;
        owner.applies = false;
        record.current.v = 5;
        fx.Host.Wait(0.3);
        Assert.Equal([5], owner.requested);
        record.current.v = 6;
        // With requests about half a second apart, at roughly 0, 0.5 and 1.0 seconds, the 1.4
        // seconds elapsed hold three, and the later ones carry 6 instead of 5.
        fx.Host.Wait(1.1);
        Assert.Equal(3, owner.requested.Count);
        Assert.Equal(6, owner.requested[^1]);

        // Editing back to the held value ends it; nothing more is asked.
        record.current.v = 3;
        fx.Host.Wait(1.5);
        Assert.Equal(3, owner.requested.Count);
        Assert.Equal(Data.ChangeState.None, record.changeState.v);
    }

    [Fact]
    public void Without_leave_to_edit_an_edit_goes_back_to_the_held_value_and_nobody_is_asked()
    {
        var (fx, record, owner) = Start<int, RequestChangeIntUpdate>(3);
        using var _ = fx;
        // Without permission, 9 is put back to the held 3 instead of being sent.
        record.canRequestChange.v = false;
        record.current.v = 9;
        fx.Host.Step(3);
        Assert.Equal(3, record.current.v);
        Assert.Empty(owner.requested);
    }

    [Fact]
    public void The_edit_follows_the_held_value_at_rest_and_waits_while_the_owner_is_away()
    {
        var (fx, record, owner) = Start<int, RequestChangeIntUpdate>(3);
        using var _ = fx;
        record.origin.v = 4;
        // No frame is stepped first: at rest, a new origin flows into the edit at once.
        Assert.Equal(4, record.current.v);

        owner.applies = false;
        record.current.v = 7;
        fx.Host.Wait(0.1);
        record.serverState.v = DataUtils.ServerState.Disconnect;
        // Two seconds would allow several retries, but a disconnected server pauses them while the
        // request stays pending.
        fx.Host.Wait(2);
        Assert.Single(owner.requested);
        Assert.Equal(Data.ChangeState.Request, record.changeState.v);
        record.serverState.v = DataUtils.ServerState.Connect;
        // After reconnecting, the pending edit goes out within two frames.
        fx.Host.Step(2);
        Assert.Equal(2, owner.requested.Count);
    }

    [Fact]
    public void An_empty_edit_of_an_absent_text_is_asked_for_and_two_nans_are_equal()
    {
        var (fx, text, textOwner) = Start<string?, RequestChangeStringUpdate>(null);
        using var _ = fx;
        // Null and empty text count as different, so clearing an absent text is a real edit.
        text.current.v = "";
        fx.Host.Wait(0.2);
        Assert.Equal([""], textOwner.requested);

        var number = new RequestChangeUpdate<float>.UpdateData();
        var numberOwner = new Owner<float>(number, float.NaN);
        UpdateUtils.makeUpdate<RequestChangeFloatUpdate, RequestChangeUpdate<float>.UpdateData>(number, new SceneObject("row").Transform);
        // NaN compares unequal to itself with the plain operator; with such a test this record
        // would look edited and keep asking.
        number.current.v = float.NaN;
        fx.Host.Wait(0.2);
        Assert.Empty(numberOwner.requested);
    }
}
