/// <summary>A numeric row's range; the kind tells whether there is one.</summary>
public interface NumberLimit
{
    /// <summary>The range as the slider takes it, or null for none.</summary>
    (float Min, float Max)? range();
}

/// <summary>What the float and the integer ranges share: whether there is a range, and the range itself.</summary>
public abstract class RangeLimit : Data, NumberLimit
{
    public enum Type
    {
        No = 0,
        Have = 1,
    }

    public abstract Type getType();

    /// <summary>No range, unless a kind that has one says otherwise.</summary>
    public virtual (float Min, float Max)? range() => null;
}

/// <summary>The optional range of a float row.</summary>
public abstract class FloatLimit : RangeLimit
{
    public sealed class No : FloatLimit
    {
        public override Type getType() => Type.No;
    }

    public sealed class Have : FloatLimit
    {
        public enum Property : byte
        {
            min = 0,
            max = 1,
        }

        public readonly VO<float> min;
        public readonly VO<float> max;

        public Have()
        {
            min = new VO<float>(this, (byte)Property.min, 0);
            max = new VO<float>(this, (byte)Property.max, 0);
        }

        public override Type getType() => Type.Have;

        public override (float Min, float Max)? range() => (min.v, max.v);
    }
}

/// <summary>The optional range of an int or long row; a long row is bounded by 32-bit values too.</summary>
public abstract class IntLimit : RangeLimit
{
    public sealed class No : IntLimit
    {
        public override Type getType() => Type.No;
    }

    public sealed class Have : IntLimit
    {
        public enum Property : byte
        {
            min = 0,
            max = 1,
        }

        public readonly VO<int> min;
        public readonly VO<int> max;

        public Have()
        {
            min = new VO<int>(this, (byte)Property.min, 0);
            max = new VO<int>(this, (byte)Property.max, 0);
        }

        public override Type getType() => Type.Have;

        public override (float Min, float Max)? range() => (min.v, max.v);
    }
}
