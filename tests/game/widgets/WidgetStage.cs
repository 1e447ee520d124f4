using Zunelo.Tests.Platform;

namespace Zunelo.Tests.Widgets;

/// <summary>A headless engine with a canvas, on which rows are made from their templates as any screen would.</summary>
public sealed class WidgetStage : IDisposable
{
    public readonly EngineFixture Fx = new();
    public readonly SceneObject Canvas;

    public WidgetStage()
    {
        Canvas = Fx.MakeCanvas();
        Canvas.AddComponent<Image>().Color = Color.White;
        Fx.Host.Step();
    }

    public HeadlessHost Host => Fx.Host;

    /// <summary>The row's view, made under the canvas and placed at <paramref name="y"/> canvas units from the middle.</summary>
    public TView Show<TView, TModel>(TModel model, Template template, float y = 0) where TView : Component where TModel : Data
    {
        var view = (TView)UIUtils.Instantiate(model, template, Canvas.Transform)!;
        view.Transform.AnchoredPosition = new Vector2(0, y);
        return view;
    }

    /// <summary>Taps a field, types the text and presses Enter, which ends the edit.</summary>
    public void TypeInto(InputField field, string text)
    {
        Host.Tap(field.SceneObject);
        field.Editor.SelectAll();
        Host.Type(text).Key(Key.Enter);
    }

    /// <summary>Saves the frame when a folder is named in ZUNELO_LOOKS.</summary>
    public void Look(string name)
    {
        if (Environment.GetEnvironmentVariable("ZUNELO_LOOKS") is { Length: > 0 } folder)
            Host.SavePng(Path.Combine(folder, name + ".png"));
    }

    public void Dispose() => Fx.Dispose();
}

/// <summary>An owner that holds one value and applies each requested edit, at once or only when told.</summary>
public sealed class Owner<T>
{
    public readonly List<T> requested = [];
    public bool applies = true;
    public readonly RequestChangeUpdate<T>.UpdateData record;

    public Owner(RequestChangeUpdate<T>.UpdateData record, T value)
    {
        this.record = record;
        record.request.v = request;
        record.canRequestChange.v = true;
        record.origin.v = value;
        record.current.v = value;
    }

    private void request(RequestChangeUpdate<T>.UpdateData data, T newValue)
    {
        requested.Add(newValue);
        if (applies)
            data.origin.v = newValue;
    }
}
