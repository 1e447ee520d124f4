/// <summary>Bringing a value list into line with any list.</summary>
public abstract partial class WrapProperty
{
    /// <summary>Makes <paramref name="listProperty"/> equal to <paramref name="syncList"/> with the same batch as <c>LO.copyList</c>.</summary>
    public static void refresh<T>(LO<T>? listProperty, IReadOnlyList<T>? syncList)
    {
        if (listProperty is null || syncList is null)
        {
            Zunelo.Platform.Engine.Current.Log.Error("IdentityUtils null error");
            return;
        }
        listProperty.copyList(syncList);
    }
}
