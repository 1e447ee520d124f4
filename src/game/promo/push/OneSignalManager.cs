/*
 * Models the push set-up as a state machine whose current state is a data node in a shared
 * OneSignalManager. OneSignalManagerUpdate binds that instance and pairs the state's class with
 * its logic, so replacing the state node changes which logic runs. Normal also carries the queue
 * of opened notifications, each kind being a subclass of Notification.
 */
using OneSignalS.StateS;

namespace OneSignalS
{
    /// <summary>The push set-up of the run: not started, starting, then ready with the opened notifications still to act on.</summary>
    public sealed class OneSignalManager : Data
    {
        public enum Property : byte { state = 0 }

        public static OneSignalManager instance => Singleton<OneSignalManager>.instance;

        public readonly VD<State> state;

        public OneSignalManager()
        {
            // The holder must exist before the first state, because the state's uid comes from its
            // makeId. Setting NotInit here gives listeners a state from the start.
            state = new VD<State>(this, (byte)Property.state, null);
            state.v = new NotInit { uid = state.makeId() };
        }

        public abstract class State : Data
        {
            public enum Type { NotInit = 0, Init = 1, Normal = 2 }

            /// <summary>
            /// Each state answers with its own constant, so callers can switch on the kind without
            /// testing classes.
            /// </summary>
            public abstract Type getType();
        }
    }

    /// <summary>Gives the set-up's current state its logic; it lives with the persistent objects.</summary>
    public sealed class OneSignalManagerUpdate : UpdateBehavior<OneSignalManager>
    {
        public override bool isShouldDisableUpdate() => true;

        protected override void Awake()
        {
            base.Awake();
            if (data is null)
                setData(OneSignalManager.instance);
        }

        /// <summary>
        /// The state's class selects the logic; a new kind of state needs its own line here, or it
        /// would sit without any.
        /// </summary>
        protected override void Listen(Listening on) => on
            .Child(m => m.state)
            .Logic<NotInit, NotInitUpdate>()
            .Logic<Init, InitUpdate>()
            .Logic<Normal, NormalUpdate>();

        protected override void evaluate(OneSignalManager model)
        {
        }
    }
}

namespace OneSignalS.StateS
{
    public sealed class NotInit : OneSignalManager.State
    {
        public override Type getType() => Type.NotInit;
    }

    public sealed class Init : OneSignalManager.State
    {
        public override Type getType() => Type.Init;
    }

    /// <summary>Ready: opened notifications wait here, oldest first, until they can be shown.</summary>
    public sealed class Normal : OneSignalManager.State
    {
        /// <summary>
        /// Property numbers belong to their own Data class, so 0 here does not clash with the
        /// manager's state.
        /// </summary>
        public enum Property : byte { notifications = 0 }

        public readonly LD<Notification> notifications;

        public Normal() => notifications = new LD<Notification>(this, (byte)Property.notifications);

        public override Type getType() => Type.Normal;

        public abstract class Notification : Data
        {
            /// <summary>
            /// Inside Notification this Type takes the place of the state's Type, which Normal
            /// inherits under the same name.
            /// </summary>
            public enum Type { ImageBanner = 1 }

            public abstract Type getType();
        }
    }

    /// <summary>A notification that asks for a picture banner with its link.</summary>
    public sealed class ImageBannerNotification : Normal.Notification
    {
        public enum Property : byte { imageBanner = 0, imageBannerLink = 1 }

        public readonly VO<string> imageBanner;
        public readonly VO<string> imageBannerLink;

        public ImageBannerNotification()
        {
            // Both texts start empty, so a banner whose fields were not filled reads as empty
            // text, not null.
            imageBanner = new VO<string>(this, (byte)Property.imageBanner, "");
            imageBannerLink = new VO<string>(this, (byte)Property.imageBannerLink, "");
        }

        /// <summary>
        /// Type is the notification's enum here, inherited from Normal.Notification.
        /// </summary>
        public override Type getType() => Type.ImageBanner;
    }
}
