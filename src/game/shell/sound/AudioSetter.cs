namespace Zunelo.Plugins;

/// <summary>The hook where a phone sets up its audio session; the desktop build has none to set up.</summary>
public sealed class AudioSetter : Component
{
    public static void SetAudioSession()
    {
    }
}
