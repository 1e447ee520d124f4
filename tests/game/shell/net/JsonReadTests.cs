/*
 * Feeds JSON to the reader and checks what comes back for a member. Parsing comes first and yields
 * a root; the lookups then work on that root and give an empty text or false when a member is
 * absent. Doubled backslashes in the inputs matter: they leave the escape for the JSON parser to
 * read.
 */
using System.Text;

namespace Zunelo.Tests.Shell.Net;

/// <summary>
/// Outside JSON: a lone surrogate escape is valid JSON but no text, and it must read as absent, never throw; a
/// byte-order mark in front is no part of the JSON.
/// </summary>
public class JsonReadTests
{
    /// <summary>
    /// The pair D83C DFA8 is whole and joins to U+1F3A8, while a lone half reads as absent. With a
    /// repeated name the last value wins, and a number or an array root gives no text.
    /// </summary>
    [Theory]
    [InlineData("{\"a\":\"\\ud800\"}", null)]
    [InlineData("{\"a\":\"x\\udc00y\"}", null)]
    [InlineData("{\"a\":\"\\ud83c\\udfa8\"}", "\U0001F3A8")]
    [InlineData("{\"a\":\"ok\",\"\\ud800\":1}", "ok")]
    [InlineData("{\"\\ud800\":1,\"a\":\"ok\"}", "ok")]
    [InlineData("{\"a\":\"one\",\"a\":\"two\",\"\\udfff\":0}", "two")]
    [InlineData("{\"b\":\"ok\",\"\\ud800\":1}", null)]
    [InlineData("{\"a\":7}", null)]
    [InlineData("[\"\\ud800\"]", null)]
    public void A_text_reads_only_when_it_is_whole_characters(string json, string? expected)
    {
        Assert.True(JsonRead.TryParse(json, out var root));
        Assert.Equal(expected is not null, JsonRead.TryText(root, "a", out var text));
        Assert.Equal(expected ?? "", text);
        Assert.Equal(expected ?? "", JsonRead.Text(root, "a"));
    }

    [Fact]
    public void Numbers_flags_lists_and_members_beside_a_broken_name_still_read()
    {
        Assert.True(JsonRead.TryParse("{\"n\":3,\"f\":true,\"l\":[1,2],\"s\":\"\\ud800\",\"\\ud800\":\"x\"}", out var root));
        Assert.Equal(3, JsonRead.Int(root, "n"));
        Assert.True(JsonRead.Bool(root, "f"));
        Assert.Equal(2, JsonRead.Items(root, "l").Count());
        Assert.False(JsonRead.Has(root, "missing"));
        // s stays listed though its text is broken; the member whose name is broken is left out.
        Assert.Equal(["n", "f", "l", "s"], JsonRead.Members(root).Select(m => m.Name));
        // A single backslash: the string itself holds the lone surrogate, not an escape for one,
        // and parsing fails.
        Assert.False(JsonRead.TryParse("{\"a\":\"\ud800\"}", out _));
    }

    [Theory]
    [InlineData("\uFEFF{\"a\":\"ok\"}", "ok")]
    [InlineData("\uFEFF {\"a\":\"\uFEFFok\"}", "\uFEFFok")]
    [InlineData("\uFEFF\uFEFF{\"a\":\"ok\"}", null)]
    [InlineData("\uFEFF", null)]
    [InlineData(" \uFEFF{\"a\":\"ok\"}", null)]
    public void A_byte_order_mark_in_front_of_text_or_bytes_is_passed_over_once(string text, string? expected)
    {
        Assert.Equal(expected is not null, JsonRead.TryParse(text, out var fromText));
        // GetBytes adds no mark of its own; it encodes the U+FEFF in the text, so both calls get
        // the same input.
        Assert.Equal(expected is not null, JsonRead.TryParse(Encoding.UTF8.GetBytes(text), out var fromBytes));
        if (expected is null)
            return;
        Assert.Equal(expected, JsonRead.Text(fromText, "a"));
        Assert.Equal(expected, JsonRead.Text(fromBytes, "a"));
    }
}
