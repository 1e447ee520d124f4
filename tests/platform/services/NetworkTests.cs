/*
 * Checks how the engine polls and reports reachability, and how MachineNetwork judges it from
 * server addresses and interface folders. The first test builds an Engine with a probe it controls
 * and steps the frames by hand, so the result depends on neither the real network nor real time.
 * The others call MachineNetwork directly, with addresses or with a folder tree shaped like the
 * one Linux keeps for its interfaces.
 */
namespace Zunelo.Tests.Platform;

public class NetworkTests
{
    [Fact]
    public void The_machine_is_asked_every_few_seconds_and_listeners_hear_only_changes()
    {
        var folder = Directory.CreateTempSubdirectory("zunelo-test-").FullName;
        try
        {
            // The probe below captures these locals, so setting answer or fails changes what the
            // next poll sees. A probe that throws is counted too, as asks goes up first.
            var (asks, answer, fails) = (0, true, false);
            var engine = new Engine(new HostServices
            {
                WallClock = () => DateTime.UnixEpoch,
                LogSink = (_, _) => { },
                Random = new Random(1),
                Files = new FileStore(folder),
                Background = work => work(),
                LaunchAddress = _ => { },
                Content = GameContent.Locate(),
                NetworkReachable = () =>
                {
                    asks++;
                    return fails ? throw new IOException("unreadable") : answer;
                },
            });
            var heard = new List<bool>();
            engine.Network.Changed += heard.Add;
            void Run(double seconds)
            {
                // Rounding keeps a quotient that falls a hair short of a whole number from losing
                // a frame; 0.2 seconds is 4 frames.
                for (var frames = (int)Math.Round(seconds / 0.05); frames > 0; frames--)
                    engine.Frame(0.05);
            }

            Assert.True(engine.Network.IsReachable);
            Run(Network.PollSeconds - 0.1);
            // Still the first ask only: the frames so far stop 0.1 seconds short of the poll
            // interval.
            Assert.Equal(1, asks);
            // Goes from 0.1 seconds before the poll to 0.1 seconds after it, so exactly one ask is
            // added.
            Run(0.2);
            Assert.Equal(2, asks);
            Assert.Empty(heard);

            answer = false;
            // Three intervals give the same false answer again and again, yet listeners hear it
            // once.
            Run(Network.PollSeconds * 3);
            Assert.Equal([false], heard);
            Assert.False(engine.Network.IsReachable);

            // A probe that fails tells nothing new; a host told of a change need not wait for the next poll.
            fails = true;
            Run(Network.PollSeconds);
            Assert.False(engine.Network.IsReachable);
            (fails, answer) = (false, true);
            // Refresh has to ask within the call, since no frame runs before the check.
            engine.Network.Refresh();
            Assert.Equal([false, true], heard);
        }
        finally
        {
            // A host made and ended here leaves the thread without an engine, as the other tests expect it.
            new HeadlessHost(folder, new HeadlessOptions { Content = GameContent.Locate() }).Dispose();
            Directory.Delete(folder, recursive: true);
        }
    }

    [Theory]
    [InlineData("http://127.0.0.1:8765", true)]
    [InlineData("http://localhost:8765/api", true)]
    [InlineData("https://[::1]/", true)]
    [InlineData("http://127.1.2.3", true)]
    [InlineData("https://example.org/", false)]
    [InlineData("http://10.0.0.2:8765", false)]
    [InlineData("", false)]
    [InlineData("127.0.0.1:8765", false)]
    [InlineData("ftp://127.0.0.1/", false)]
    public void Servers_on_loopback_are_always_within_reach(string address, bool loopback)
    {
        // The first address in the list is not on loopback, so one match among the servers is
        // enough for true.
        Assert.Equal(loopback, MachineNetwork.ServesOnLoopback(["https://example.org/privacy", address]));
        // Probe returns a delegate, which the second pair of parentheses calls; it must answer
        // true whatever interfaces the machine has.
        if (loopback)
            Assert.True(MachineNetwork.Probe(new Dictionary<string, string> { ["CONFIG_SERVER_URL"] = address })());
    }

    [Fact]
    public void An_interface_other_than_loopback_that_is_up_makes_the_machine_reachable()
    {
        var folder = Directory.CreateTempSubdirectory("zunelo-net-").FullName;
        try
        {
            void Interface(string name, string state)
            {
                Directory.CreateDirectory(Path.Combine(folder, name));
                File.WriteAllText(Path.Combine(folder, name, "operstate"), state + "\n");
            }
            Interface("lo", "unknown");
            Interface("eth0", "down");
            Interface("wlan0", "dormant");
            Directory.CreateDirectory(Path.Combine(folder, "without-state"));
            // None of the four counts: loopback is left out, down and dormant are not up, and a
            // folder without an operstate file must not make the call throw.
            Assert.False(MachineNetwork.AnyInterfaceUp(folder));
            // The same state as "lo" counts here, so loopback is not told apart by its state.
            Interface("tun0", "unknown");
            Assert.True(MachineNetwork.AnyInterfaceUp(folder));
            File.WriteAllText(Path.Combine(folder, "tun0", "operstate"), "down\n");
            Assert.False(MachineNetwork.AnyInterfaceUp(folder));
            // Linux lists each interface as a link to its device's folder.
            var device = Directory.CreateTempSubdirectory("zunelo-device-").FullName;
            File.WriteAllText(Path.Combine(device, "operstate"), "up\n");
            Directory.CreateSymbolicLink(Path.Combine(folder, "eth1"), device);
            Assert.True(MachineNetwork.AnyInterfaceUp(folder));
            // The device folder lies outside the tree, so the clean-up below would remove only the
            // link to it.
            Directory.Delete(device, recursive: true);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
