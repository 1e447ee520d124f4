namespace CrossAdsS.AskS.SuccessS
{
    public sealed partial class AppInfo
    {
        /// <summary>
        /// Whether promotional and account-entry screens may show for this app version: only when the server's
        /// latest version is not below the app's. Versions are compared as texts, character by character.
        /// With <paramref name="needAppState"/> a session that is not offline always passes.
        /// </summary>
        public static bool Can_Show_UI_When_ServerAppVersion_Compare_Application_Version(bool needAppState)
        {
            if (needAppState)
            {
                if (AppDataS.AppData.instance.state.v?.getType() != AppDataS.AppData.State.Type.Offline)
                    return true;
                return CrossAdsManager.reply() is { } reply && notBelow(reply.appinfo.v?.app_latest_version.v ?? "", AppVersion());
            }
            return CrossAdsManager.successReply() is { } good && notBelow(good.appinfo.v?.app_latest_version.v ?? "", AppVersion());
        }

        /// <summary>The app's own version name, from the build settings.</summary>
        public static string AppVersion() => Engine.Current.Services.Settings.GetValueOrDefault("APP_VERSION", "") ?? "";

        /// <summary>Text order: "1.10" is below "1.9", "1.2" below "1.2.1", and "" below everything.</summary>
        public static int CompareVersions(string server, string app) => string.CompareOrdinal(server, app);

        private static bool notBelow(string server, string app) => CompareVersions(server, app) >= 0;
    }
}

namespace CrossAdsS
{
    /// <summary>
    /// A watcher its owner keeps beside itself: its counter moves whenever the request's state, the reply's result or
    /// its latest version changes (and, when switched on, the more-games flag), so the owner re-evaluates the gate.
    /// </summary>
    public class ServerAppVersionCheckChange : Data, ValueChangeCallBack
    {
        public enum Property : byte { change = 0 }

        public readonly VO<int> change;

        /// <summary>Also follow the server's more-games flag; set before <see cref="setData"/>.</summary>
        public bool show_popup_zunelo_library;

        public ServerAppVersionCheckChange() => change = new VO<int>(this, (byte)Property.change, 0);

        public void setData() => CrossAdsManager.instance.addCallBack(this);

        public void removeData() => CrossAdsManager.instance.removeCallBack(this, false);

        public void notifyChange() => change.v = change.v + 1;

        /// <summary>Which children of a node the watcher follows.</summary>
        protected virtual IEnumerable<Data?> followed(Data node) => node switch
        {
            CrossAdsManager manager => [manager.state.v],
            Ask ask => [ask.state.v],
            AskS.Success success => [success.appinfo.v, success.config.v],
            _ => [],
        };

        /// <summary>Whether a change of this property moves the counter.</summary>
        protected virtual bool counts(WrapProperty property) => property.p switch
        {
            CrossAdsManager manager => ReferenceEquals(property, manager.state),
            Ask ask => ReferenceEquals(property, ask.state),
            AskS.Success success => ReferenceEquals(property, success.appinfo) || ReferenceEquals(property, success.config) || ReferenceEquals(property, success.result),
            AskS.SuccessS.AppInfo info => ReferenceEquals(property, info.app_latest_version),
            AskS.SuccessS.Config config => show_popup_zunelo_library && ReferenceEquals(property, config.show_popup_zunelo_library),
            _ => false,
        };

        protected virtual bool isFollowed(Data node) =>
            node is CrossAdsManager or CrossAdsManager.State or Ask.State or AskS.SuccessS.AppInfo or AskS.SuccessS.Config;

        public void onAddCallBack<T>(T data) where T : Data
        {
            if (!isFollowed(data))
                return;
            foreach (var child in followed(data))
                child?.addCallBack(this);
            notifyChange();
        }

        public void onRemoveCallBack<T>(T data, bool isHide) where T : Data
        {
            foreach (var child in followed(data))
                child?.removeCallBack(this, false);
        }

        public void onUpdateSync<T>(WrapProperty wrapProperty, IReadOnlyList<Sync<T>> syncs)
        {
            if (WrapProperty.checkError(wrapProperty) || !counts(wrapProperty))
                return;
            if (wrapProperty is not VO<string>)
                ValueChangeUtils.replaceCallBack(this, syncs);
            notifyChange();
        }
    }
}
