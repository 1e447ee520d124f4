/// <summary>
/// The user's picture, fetched from its address; until it arrives, or when it cannot be had, a friendly figure shows.
/// A new address always clears the old picture first, so a reused view never shows someone else's face.
/// </summary>
public sealed class AvatarImage : Component
{
    public RoundPicture? picture;
    public SceneObject? placeholder;

    private string url = "";
    private Sprite? shown;

    /// <summary>Shows the picture at the address; an empty address keeps what is shown.</summary>
    public void setUrl(string? address)
    {
        if (string.IsNullOrEmpty(address) || address == url)
            return;
        url = address;
        clear();
        var wanted = address;
        // The address may carry a token: it is never written to the log, not even when the download fails.
        WebRequest.Get(address).Send(response =>
        {
            if (IsGone || wanted != url || !response.IsSuccess || Sprite.Decode(response.Body, "avatar", 1024) is not { } sprite)
                return;
            shown?.Dispose();
            shown = sprite;
            if (picture is not null)
            {
                picture.Sprite = sprite;
                picture.SceneObject.SetActive(true);
            }
            placeholder?.SetActive(false);
        });
    }

    /// <summary>Forgets the picture and the address, as when the view is taken for another user.</summary>
    public void reset()
    {
        url = "";
        clear();
    }

    private void clear()
    {
        if (picture is not null)
        {
            picture.Sprite = null;
            picture.SceneObject.SetActive(false);
        }
        shown?.Dispose();
        shown = null;
        placeholder?.SetActive(true);
    }

    protected override void OnDestroy()
    {
        // Nothing may keep drawing a picture whose pixels are gone.
        if (picture is not null)
            picture.Sprite = null;
        shown?.Dispose();
        shown = null;
    }

    /// <summary>A round frame with the figure and the picture inside it.</summary>
    public static AvatarImage Build(SceneObject parent, float size)
    {
        var root = new SceneObject("Avatar", parent);
        root.Transform.SizeDelta = new Vector2(size);
        var frame = root.AddComponent<RoundedBox>();
        (frame.Color, frame.Radius, frame.Outline, frame.OutlineWidth, frame.ShadowDepth) = (Theme.Sunny, size / 2, Theme.White, 8, 8);
        var figure = new SceneObject("Figure", root);
        ThemeKit.Stretch(figure.Transform);
        figure.Transform.SizeDelta = new Vector2(-size * 0.3f);
        var icon = figure.AddComponent<Icon>();
        (icon.Shape, icon.Color) = (IconShape.Account, Theme.White);
        var photo = new SceneObject("Picture", root);
        ThemeKit.Stretch(photo.Transform);
        photo.Transform.SizeDelta = new Vector2(-size * 0.16f);
        var image = photo.AddComponent<RoundPicture>();
        photo.SetActive(false);
        var avatar = root.AddComponent<AvatarImage>();
        (avatar.picture, avatar.placeholder) = (image, figure);
        return avatar;
    }
}
