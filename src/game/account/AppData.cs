namespace AppDataS;

/// <summary>The account session of the run: which of four states it is in, and the record of the signed-in user.</summary>
public sealed partial class AppData : Data
{
    public enum Property : byte
    {
        state = 0,
        user = 1,
    }

    public static AppData instance => Singleton<AppData>.instance;

    public static AppData get() => instance;

    /// <summary>The account server's base, a build setting ending in "/api": the account data's name for <see cref="AccountServer.BaseUrl"/>, from which every account address is formed.</summary>
    public static string BaseUrl => AccountServer.BaseUrl;

    /// <summary>The form of the dates in the server's user profile.</summary>
    public const string DateTimeFormat = "yyyy-MM-dd HH:mm:ss";

    /// <summary>The session state; never null.</summary>
    public readonly VD<State> state;

    /// <summary>The signed-in user; meaningful only while the state is signed in or awaiting confirmation.</summary>
    public readonly VD<User> user;

    public AppData()
    {
        state = new VD<State>(this, (byte)Property.state, null);
        user = new VD<User>(this, (byte)Property.user, null);
        state.v = new State.NotLoad { uid = state.makeId() };
        user.v = new User { uid = user.makeId() };
    }

    /// <summary>The base of the four session states.</summary>
    public abstract partial class State : Data
    {
        public enum Type
        {
            NotLoad = 0,
            Offline = 1,
            Connect = 2,
            Disconnect = 3,
        }

        public abstract Type getType();

        /// <summary>The stored record has not been looked for yet.</summary>
        public sealed class NotLoad : State
        {
            public override Type getType() => Type.NotLoad;
        }

        /// <summary>Nobody is signed in; the login here runs the sign-ins the user starts.</summary>
        public sealed class Offline : State
        {
            public enum Property : byte { login = 0 }

            public readonly VD<LoginS.Login> login;

            public Offline()
            {
                login = new VD<LoginS.Login>(this, (byte)Property.login, null);
                login.v = new LoginS.Login { uid = login.makeId() };
            }

            public override Type getType() => Type.Offline;
        }

        /// <summary>Signed in and confirmed by the account server; the sub-state tracks a sign-out under way.</summary>
        public sealed class Connect : State
        {
            public enum Property : byte { state = 0 }

            /// <summary>The steps of a sign-out.</summary>
            public enum State
            {
                Normal = 0,
                Logout = 1,
                LoggingOut = 2,
            }

            public readonly VO<State> state;

            public Connect()
            {
                state = new VO<State>(this, (byte)Property.state, State.Normal);
            }

            public override Type getType() => Type.Connect;
        }

        /// <summary>A stored sign-in that the account server has not confirmed yet; the login here re-checks it.</summary>
        public sealed class Disconnect : State
        {
            public enum Property : byte
            {
                time = 0,
                login = 1,
            }

            /// <summary>Seconds counted since the state began or since the last resume.</summary>
            public readonly VO<float> time;

            public readonly VD<LoginS.Login> login;

            public Disconnect()
            {
                time = new VO<float>(this, (byte)Property.time, 0);
                login = new VD<LoginS.Login>(this, (byte)Property.login, null);
                login.v = new LoginS.Login { uid = login.makeId() };
            }

            public override Type getType() => Type.Disconnect;
        }
    }
}
