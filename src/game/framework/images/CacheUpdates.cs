namespace Images.Cache;

/// <summary>
/// Downloads the entry's picture once the network is there. Only an absolute http or https address is fetched,
/// the body is bounded, and the picture decodes away from the main thread within a bounded size; anything else fails.
/// </summary>
public sealed class GetUpdate : UpdateBehavior<Get>
{
    /// <summary>Checks, a second apart, for a network before the entry gives up.</summary>
    public const int NetworkChecks = 60;

    /// <summary>The largest picture body accepted; icons and banners are far smaller.</summary>
    public const long MaxBytes = 4 * 1024 * 1024;

    /// <summary>The largest side of a decoded picture, in pixels.</summary>
    public const int MaxSide = 2048;

    public Routine? getRountine;

    public override bool isShouldDisableUpdate() => false;

    public override List<Routine?>? getRoutineList() => [getRountine];

    protected override void evaluate(Get model) => startRoutine(ref getRountine, download(model));

    private IEnumerator<object?> download(Get model)
    {
        if (model.findDataInParent<ImageCache>() is not { } entry)
            yield break;
        var url = entry.url.v;
        // A file path or any other scheme never reaches the network layer, and nothing local is ever read.
        if (!WebRequest.IsHttpAddress(url))
        {
            finish(entry, null);
            yield break;
        }
        var checks = 0;
        // Asked of the platform at each check, the source the device state publishes, so no frame of lag stands between.
        while (!Engine.Current.Network.IsReachable)
        {
            checks++;
            if (checks >= NetworkChecks)
            {
                finish(entry, null);
                yield break;
            }
            yield return Wait.ForSeconds(1);
        }
        var request = WebRequest.Get(url);
        request.MaxBytes = MaxBytes;
        request.Send();
        while (!request.IsDone)
            yield return null;
        var response = request.Response!;
        if (!response.IsSuccess || response.Body.Length == 0)
        {
            finish(entry, null);
            yield break;
        }
        Result<Sprite?>? decoded = null;
        Engine.Current.RunInBackground(() => Sprite.Decode(response.Body, url, MaxSide), result => decoded = result);
        while (decoded is null)
            yield return null;
        finish(entry, decoded.Value.IsOk ? decoded.Value.Value : null);
    }

    /// <summary>Puts the outcome into the entry, the picture already set when listeners first see it.</summary>
    private static void finish(ImageCache entry, Sprite? picture)
    {
        if (picture is null)
        {
            entry.state.v = new Fail { uid = entry.state.makeId() };
        }
        else
        {
            var success = new Success { uid = entry.state.makeId() };
            success.texture.v = picture;
            entry.state.v = success;
        }
        if (entry.findDataInParent<ImageLoader>() is { } loader)
            loader.changeIndex.v = loader.changeIndex.v + 1;
    }
}

/// <summary>Nothing to do once the picture is here.</summary>
public sealed class SuccessUpdate : UpdateBehavior<Success>
{
    public override bool isShouldDisableUpdate() => true;

    protected override void evaluate(Success model)
    {
    }
}

/// <summary>Nothing to do once the download failed; another part may put a new wait into the entry.</summary>
public sealed class FailUpdate : UpdateBehavior<Fail>
{
    public override bool isShouldDisableUpdate() => true;

    protected override void evaluate(Fail model)
    {
    }
}
