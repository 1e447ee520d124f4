using AppDataS;
using LoginS;
using LoginS.StateS;
using LoginS.StateS.PhoneS;
using Zunelo.Tests.Platform;
using Log = LoginS.StateS.Log;

namespace Zunelo.Tests.Account;

/// <summary>The running login on a bare session tree: what the assignment that starts it has done by the time it returns.</summary>
public class RunningLoginTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_assignment_that_starts_a_login_connects_it_and_runs_its_steps_as_far_as_they_go_at_once(bool storedFacebook)
    {
        using var fx = new EngineFixture();
        var app = new AppData();
        AppData.State session = storedFacebook ? new AppData.State.Disconnect() : new AppData.State.Offline();
        session.uid = app.state.makeId();
        app.state.v = session;
        var login = session is AppData.State.Disconnect d ? d.login.v! : ((AppData.State.Offline)session).login.v!;
        login.account.v = storedFacebook ? new AccountFacebook { uid = login.account.makeId() } : new AccountPhone { uid = login.account.makeId() };
        UpdateUtils.makeUpdate<LoginUpdate, Login>(login, new SceneObject("session").Transform);

        var log = new Log { uid = login.state.makeId() };
        login.state.v = log;

        Assert.IsType<HaveConnect>(log.connectState.v);
        if (storedFacebook)
        {
            // A stored sign-in only has to be confirmed: the server step finds the attempt connected and is ready to send.
            var step = Assert.IsType<StepLogin>(log.step.v);
            Assert.Equal(StepLogin.State.Log, step.state.v);
        }
        else
        {
            var step = Assert.IsType<StepGetData>(log.step.v);
            Assert.IsType<StepGetDataPhoneNumber>(step.sub.v);
        }
    }
}
