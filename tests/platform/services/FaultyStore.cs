namespace Zunelo.Tests.Platform;

/// <summary>The steps of a safe write, in the order a save takes them.</summary>
public enum WriteStep
{
    MakeFolder,
    OpenTemporary,
    TornWrite,
    Flush,
    Rename,
    SyncFolder,
}

/// <summary>
/// A file store whose next write fails at one chosen step, as a full disk, a pulled drive or a refused rename would:
/// a torn write leaves half the bytes in the temporary file, a failed flush leaves them all there, and a failed folder
/// sync comes after the rename. <see cref="BeforeRename"/> lets another writer act between a write's flush and its rename.
/// </summary>
public sealed class FaultyStore(string root) : FileStore(root)
{
    /// <summary>The step at which the next write fails; null writes normally.</summary>
    public WriteStep? FailAt { get; set; }

    /// <summary>Whether the fault is a refusal (no permission) rather than an I/O error.</summary>
    public bool Refuse { get; set; }

    public int Failures { get; private set; }

    /// <summary>Runs once, between the next write's flush and its rename.</summary>
    public Action? BeforeRename { get; set; }

    protected override void CreateFolder(string folder)
    {
        if (FailAt == WriteStep.MakeFolder)
            Fail();
        base.CreateFolder(folder);
    }

    protected override void WriteAndFlush(string path, ReadOnlySpan<byte> content)
    {
        switch (FailAt)
        {
            case WriteStep.OpenTemporary:
                Fail();
                break;
            case WriteStep.TornWrite:
                File.WriteAllBytes(path, content[..(content.Length / 2)].ToArray());
                Fail();
                break;
            case WriteStep.Flush:
                File.WriteAllBytes(path, content.ToArray());
                Fail();
                break;
        }
        base.WriteAndFlush(path, content);
    }

    protected override void Replace(string temporary, string path)
    {
        if (BeforeRename is { } between)
        {
            BeforeRename = null;
            between();
        }
        if (FailAt == WriteStep.Rename)
            Fail();
        base.Replace(temporary, path);
    }

    protected override void SyncFolder(string folder)
    {
        if (FailAt == WriteStep.SyncFolder)
            Fail();
        base.SyncFolder(folder);
    }

    private void Fail()
    {
        Failures++;
        if (Refuse)
            throw new UnauthorizedAccessException("access denied");
        throw new IOException("no space left on device");
    }
}
