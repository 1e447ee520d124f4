/// <summary>
/// The rate pop-up's row of stars: a finger on a star lights it and every star before it; lifting it or sliding off
/// darkens them all.
/// </summary>
public sealed class StarContainer : Component
{
    /// <summary>The stars' faces, left to right.</summary>
    public Graphic[] btnStars = [];

    /// <summary>The look of an unlit star: a soft gold, so the row invites a tap rather than looking switched off.</summary>
    public Color hideSprite = Color.Hex(0xf7d98c);

    /// <summary>The look of a lit star: the deep gold of a given star.</summary>
    public Color showSprite = Theme.Tangerine;

    /// <summary>Lights the first <paramref name="star"/> stars and darkens the rest.</summary>
    public void show(int star)
    {
        for (var i = 0; i < btnStars.Length; i++)
            btnStars[i].Color = i < star ? showSprite : hideSprite;
    }

    public void hide() => show(0);

    protected override void Start() => hide();
}

/// <summary>One star of the rate pop-up's row: while a finger is on it, the row lights up to it.</summary>
public sealed class btnStar : Component, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    public StarContainer? starContainer;

    /// <summary>How many stars this one gives: 1 for the first.</summary>
    public int star;

    public void OnPointerDown(PointerEvent e) => starContainer?.show(star);

    public void OnPointerUp(PointerEvent e) => starContainer?.hide();

    public void OnPointerEnter(PointerEvent e) => starContainer?.show(star);

    public void OnPointerExit(PointerEvent e) => starContainer?.hide();
}
