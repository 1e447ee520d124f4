using AppDataS;
using LoginS;

namespace Zunelo.Tests.Account;

/// <summary>Signing in and out through the account screens, against the stub account server.</summary>
public class SignInTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("zunelo-account-").FullName;

    [Fact]
    public void The_login_button_opens_the_sign_in_view_behind_the_gate()
    {
        using var game = new AccountGame(folder);
        Assert.Equal(AppData.State.Type.Offline, game.State);
        game.OpenAccountFromHome();
        var view = game.View<BeforeLoginUI>();
        Assert.NotNull(view);
        Assert.Equal("LOGIN ACCOUNT", view.lbHeader!.Value);
        Assert.Equal("Login with Facebook", view.tvLoginFacebook!.Value);
        Assert.NotNull(game.Phone);
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
