/// <summary>
/// A picture definition: its id (which names its progress file), legacy name, names, the loaded drawing that the
/// picture view is made from, and its spoken names and action sound, any of which may be missing.
/// </summary>
public sealed class Colors : IDisposable
{
    public const string ReadEnFile = "en.ogg";
    public const string ReadViFile = "vi.ogg";
    public const string ActionFile = "action.ogg";

    public int id;
    public string guid = "";

    /// <summary>The drawing with its areas, regions and animations: what the picture view is made from.</summary>
    public SkeletonData? colorUI;

    public string oldName = "";
    public string nameEN = "";
    public string nameVI = "";
    public AudioClip? soundAnim;
    public AudioClip? readEN;
    public AudioClip? readVN;

    /// <summary>True once the registry let go of the picture; readers treat it as absent.</summary>
    public bool isReleased;

    public void Dispose()
    {
        isReleased = true;
        colorUI = null;
        soundAnim = readEN = readVN = null;
    }

    /// <summary>
    /// Loads a picture folder away from the main thread. A picture whose files do not load is left out of its topic
    /// for the rest of the run, so it is tried once and never stands as an endless spinner.
    /// </summary>
    public static AssetHandle<Colors> Load(AssetReference reference)
    {
        var handle = AssetLoader.Load(reference.Folder, Read);
        handle.OnCompleted(done =>
        {
            if (done.Failed)
                GameAssetManager.instance.brokenPictures.Add(reference.Folder);
        });
        return handle;
    }

    /// <summary>Reads "pictures/<paramref name="folder"/>/": the drawing and description, and whichever sounds exist.</summary>
    public static Colors Read(ContentStore content, string folder)
    {
        var (skeleton, facts) = PictureFacts.Load(content, folder);
        if (facts.Id is < int.MinValue or > int.MaxValue)
            throw new InvalidDataException($"{folder}/{SkeletonLoader.DescriptionFile}: the id {facts.Id} does not fit a progress file name.");
        return new Colors
        {
            id = (int)facts.Id,
            guid = facts.Guid,
            colorUI = skeleton,
            oldName = facts.OldName,
            nameEN = facts.NameEN,
            nameVI = facts.NameVI,
            soundAnim = Clip(content, folder, ActionFile),
            readEN = Clip(content, folder, ReadEnFile),
            readVN = Clip(content, folder, ReadViFile),
        };
    }

    /// <summary>A sound that is not there yet, or does not decode, is no sound: the picture still plays.</summary>
    private static AudioClip? Clip(ContentStore content, string folder, string file)
    {
        var relative = $"pictures/{folder}/{file}";
        if (!content.Exists(relative))
            return null;
        try
        {
            return AudioClip.FromOggFile(content.PathOf(relative), $"{folder}/{file}");
        }
        catch (Exception error) when (error is InvalidDataException or IOException)
        {
            return null;
        }
    }
}
