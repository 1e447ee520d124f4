/// <summary>Moving, showing and ordering the view of a node; each gives false or 0 when the node has no view.</summary>
public sealed partial class UIRectTransform
{
    public static bool Set(Data? data, UIRectTransform? value)
    {
        if (value is null || Data.FindTransform(data) is not { } view)
            return false;
        value.set(view);
        return true;
    }

    public static bool SetSiblingIndex(Data? data, int index)
    {
        if (Data.FindTransform(data) is not { } view)
            return false;
        view.Owner.SetSiblingIndex(index);
        return true;
    }

    /// <summary>Brings the view in front of its siblings, since later siblings draw in front.</summary>
    public static bool SetSiblingIndexLast(Data? data)
    {
        if (Data.FindTransform(data) is not { } view)
            return false;
        view.Owner.SetAsLastSibling();
        return true;
    }

    public static bool SetActive(Data? data, bool active)
    {
        if (Data.FindTransform(data) is not { } view)
            return false;
        view.Owner.SetActive(active);
        return true;
    }

    public static float GetHeight(Data? data) => Data.FindTransform(data)?.Rect.Height ?? 0;

    /// <summary>Moves the view down from its top or bottom anchor; gives the view's height.</summary>
    public static float SetPosY(Data? data, float posY)
    {
        if (Data.FindTransform(data) is not { } view)
            return 0;
        SetPosY(view, posY);
        return view.Rect.Height;
    }

    /// <summary>Applies <paramref name="originRect"/> first, then moves the view as above.</summary>
    public static float SetPosY(Data? data, UIRectTransform? originRect, float posY)
    {
        if (originRect is null || Data.FindTransform(data) is not { } view)
            return 0;
        originRect.set(view);
        SetPosY(view, posY);
        return view.Rect.Height;
    }

    /// <summary>Moves a left-anchored view from its anchor; gives the view's width.</summary>
    public static float SetPosX(Data? data, float posX)
    {
        if (Data.FindTransform(data) is not { } view)
            return 0;
        SetPosX(view, posX);
        return view.Rect.Width;
    }
}
