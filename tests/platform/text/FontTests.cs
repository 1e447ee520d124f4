namespace Zunelo.Tests.Platform.Text;

/// <summary>The shipped font and how loading treats bad data.</summary>
public sealed class FontTests
{
    // Every Vietnamese letter that carries a diacritic, in its precomposed form.
    private const string VietnameseLower =
        "àáảãạăằắẳẵặâầấẩẫậđèéẻẽẹêềếểễệìíỉĩịòóỏõọôồốổỗộơờớởỡợùúủũụưừứửữựỳýỷỹỵ";

    [Fact]
    public void HasAGlyphForEachOfThe134VietnameseLetters()
    {
        var letters = VietnameseLower + VietnameseLower.ToUpperInvariant();
        Assert.Equal(134, letters.Distinct().Count());
        Assert.All(letters, letter => Assert.InRange(letter, '\u00C0', '\u1EFF'));

        using var font = TestFont.Load();
        var missing = letters.Where(letter => !font.Covers(letter.ToString())).ToArray();
        Assert.Empty(missing);
    }

    [Fact]
    public void RefusesDataThatIsNotAFont()
    {
        using var stream = new MemoryStream("not a font at all"u8.ToArray());
        Assert.Throws<InvalidDataException>(() => Font.Load(stream));
    }
}
