/// <summary>Whether the owner of an edited value can take a change request now.</summary>
public static partial class DataUtils
{
    public enum ServerState
    {
        Offline = 0,
        Connect = 1,
        Disconnect = 2,
    }
}
