/// <summary>Shuffling any indexable list in place with the engine's shared random source.</summary>
public static class IListExtensions
{
    /// <summary>Swaps each position with a uniformly drawn one at or behind it; a list of 0 or 1 draws nothing.</summary>
    public static void Shuffle<T>(this IList<T> ts)
    {
        var count = ts.Count;
        if (count < 2)
            return;
        var random = Zunelo.Platform.Engine.Current.Random;
        for (var i = 0; i < count - 1; i++)
        {
            var j = random.Next(i, count);
            (ts[i], ts[j]) = (ts[j], ts[i]);
        }
    }
}
