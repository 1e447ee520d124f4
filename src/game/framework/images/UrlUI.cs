/// <summary>
/// A picture named by address, placed on an image of a template: the owning view hands it the address and the
/// image cache then shows the loading look, the picture, or the failed look.
/// </summary>
public abstract class UrlUI : Component
{
    /// <summary>Shown while the picture is on its way; set by the template.</summary>
    public Sprite? loadingSprite;

    /// <summary>Shown when the picture failed, or before its entry exists; set by the template.</summary>
    public Sprite? failSprite;

    /// <summary>Binds this view to the address; an empty address keeps the present binding and picture.</summary>
    public void setUrl(string? url) => Images.ImageLoader.instance.addImageSet(this, url);

    /// <summary>Lets go of the address and shows the failed look, for a view reused where there is no picture to show.</summary>
    public void clear()
    {
        Images.ImageLoader.instance.removeImageSet(this);
        setSprite(failSprite);
    }

    /// <summary>Called by the image cache only.</summary>
    public abstract void setSprite(Sprite? sprite);

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Images.ImageLoader.instance.removeImageSet(this);
    }

    /// <summary>The component of its own object that shows the picture, looked up again once the last one is gone.</summary>
    protected TTarget? own<TTarget>(ref TTarget? found) where TTarget : Component
    {
        if (found is null || found.IsGone)
            found = SceneObject.GetComponent<TTarget>();
        return found;
    }
}

/// <summary>Shows a picture named by address in the UI image on its own object.</summary>
public sealed class UrlImage : UrlUI
{
    private Image? found;

    public Image? image => own(ref found);

    public override void setSprite(Sprite? sprite)
    {
        if (image is { } target)
        {
            target.Sprite = sprite;
            // A blank look lets the card behind show through rather than a plain rectangle.
            target.Color = sprite is null ? Color.Clear : Color.White;
        }
    }
}

/// <summary>Shows a picture named by address in the sprite renderer on its own object, in the 2D scene.</summary>
public sealed class UrlSprite : UrlUI
{
    private SpriteRenderer? found;

    public SpriteRenderer? spriteRenderer => own(ref found);

    public override void setSprite(Sprite? sprite)
    {
        if (spriteRenderer is { } target)
            target.Sprite = sprite;
    }
}
