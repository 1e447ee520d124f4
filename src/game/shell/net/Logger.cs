/// <summary>Tells development runs inside the editor from device runs; the desktop game is never the editor.</summary>
public static class Logger
{
    public static bool IsEditor() => false;
}
