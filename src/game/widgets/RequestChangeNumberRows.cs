using System.Globalization;

/// <summary>An edit-and-commit row for a 32-bit integer, typed or dragged within an optional range.</summary>
public partial class RequestChangeIntUI : RequestChangeNumberUI<RequestChangeIntUI.UIData, int, RequestChangeIntUpdate, IntLimit>
{
    public sealed class UIData() : NumberData(new IntLimit.No());

    protected override void listenRange(Listening on) =>
        on.Node<IntLimit.Have>(have => have.Redraw(h => h.min, h => h.max));

    protected override bool tryParse(string text, out int value) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.CurrentCulture, out value);

    protected override int fromSlider(float value) => (int)value;

    protected override float toSlider(int value) => value;

    protected override int clamp(int value, float min, float max) => Math.Clamp(value, (int)min, (int)max);
}

/// <summary>An edit-and-commit row for a 64-bit integer; its range is bounded by 32-bit values.</summary>
public partial class RequestChangeLongUI : RequestChangeNumberUI<RequestChangeLongUI.UIData, long, RequestChangeLongUpdate, IntLimit>
{
    public sealed class UIData() : NumberData(new IntLimit.No());

    protected override void listenRange(Listening on) =>
        on.Node<IntLimit.Have>(have => have.Redraw(h => h.min, h => h.max));

    protected override bool tryParse(string text, out long value) =>
        long.TryParse(text, NumberStyles.Integer, CultureInfo.CurrentCulture, out value);

    protected override long fromSlider(float value) => (long)value;

    protected override float toSlider(long value) => value;

    /// <summary>Clamped as whole numbers, so that a long inside the range keeps every digit.</summary>
    protected override long clamp(long value, float min, float max) => Math.Clamp(value, (long)min, (long)max);
}

/// <summary>An edit-and-commit row for a single-precision float.</summary>
public partial class RequestChangeFloatUI : RequestChangeNumberUI<RequestChangeFloatUI.UIData, float, RequestChangeFloatUpdate, FloatLimit>
{
    public sealed class UIData() : NumberData(new FloatLimit.No());

    protected override void listenRange(Listening on) =>
        on.Node<FloatLimit.Have>(have => have.Redraw(h => h.min, h => h.max));

    protected override bool tryParse(string text, out float value) =>
        float.TryParse(text, NumberStyles.Float | NumberStyles.AllowThousands, CultureInfo.CurrentCulture, out value);

    protected override float fromSlider(float value) => value;

    protected override float toSlider(float value) => value;

    protected override float clamp(float value, float min, float max) => Math.Clamp(value, min, max);
}
