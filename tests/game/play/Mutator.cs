/*
 * Produces damaged copies of a byte array for the fuzz tests. Damage copies the input and applies
 * DamageOnce to it one to three times, each time picking a position and one kind of damage. All
 * choices come from one seeded Random, so the same seed with the same calls in the same order
 * gives the same damage.
 */
using System.Text;

namespace Zunelo.Tests.Play;

/// <summary>Seeded damage to a file or reply: cut short, bytes overwritten or flipped, spans lost or repeated, hostile text put in.</summary>
public sealed class Mutator(int seed)
{
    private static readonly byte[][] Hostile =
    [
        [0x00], [0xFF], [0x80], [0x7F], [0xED, 0xA0, 0x80], [0xC0], [0xFF, 0xFF, 0xFF, 0x7F], [0x00, 0x00, 0x00, 0x80],
        .. new[] { "{", "}", "[", "\"", "<", ">", "</g>", "<g>", "&#0;", "&amp", "NaN", "-1", "1e39", "-0", "99999999999999999999",
            "null", "true", ",", ":", "\\u0000", "\\ud800", "<!DOCTYPE x [<!ENTITY a \"aaaa\">]>", "&a;", "M", "L 1e30 1e30", "Z",
            "transform=\"scale(0)\"", "\u202e", "\ud83d\ude00", new string('[', 300), new string('{', 300) }.Select(Encoding.UTF8.GetBytes),
    ];

    private readonly Random random = new(seed);

    public byte[] Damage(byte[] original)
    {
        var bytes = new List<byte>(original);
        // The upper bound of Next is exclusive, so this runs 1, 2 or 3 times.
        for (var k = random.Next(1, 4); k > 0; k--)
            DamageOnce(bytes);
        return [.. bytes];
    }

    private void DamageOnce(List<byte> bytes)
    {
        var at = bytes.Count == 0 ? 0 : random.Next(bytes.Count);
        switch (random.Next(7))
        {
            case 0:
                bytes.RemoveRange(at, bytes.Count - at);
                break;
            // The guard keeps an empty list from being indexed; this case and the next then fall
            // through to default, which inserts something instead.
            case 1 when bytes.Count > 0:
                bytes[at] = (byte)random.Next(256);
                break;
            case 2 when bytes.Count > 0:
                bytes[at] ^= (byte)(1 << random.Next(8));
                break;
            case 3:
                bytes.RemoveRange(at, Math.Min(bytes.Count - at, random.Next(1, 64)));
                break;
            case 4:
                // GetRange returns a separate list, so inserting into bytes does not change the
                // span being repeated.
                var span = bytes.GetRange(at, Math.Min(bytes.Count - at, random.Next(1, 64)));
                for (var times = random.Next(1, 20); times > 0; times--)
                    bytes.InsertRange(at, span);
                break;
            default:
                bytes.InsertRange(at, Hostile[random.Next(Hostile.Length)]);
                break;
        }
    }
}
