using AppDataS;

public sealed partial class HomeUI
{
    /// <summary>
    /// The home screen's model, the main screen while it shows: the parental gate before the sign-in button, the
    /// topic carousel and the load slot.
    /// </summary>
    public sealed class UIData : AppLoginUI.UIData.MainUISub
    {
        public enum Property : byte { parentGate = 0, topicAdapter = 1, loadGame = 2 }

        public readonly VD<ParentGateUI.UIData> parentGate;
        public readonly VD<TopicAdapter.UIData> topicAdapter;
        public readonly VD<LoadGame> loadGame;

        public UIData()
        {
            parentGate = new VD<ParentGateUI.UIData>(this, (byte)Property.parentGate, null);
            topicAdapter = new VD<TopicAdapter.UIData>(this, (byte)Property.topicAdapter, new TopicAdapter.UIData());
            loadGame = new VD<LoadGame>(this, (byte)Property.loadGame, new HomeS.LoadGameS.NoneUI.UIData());
        }

        /// <summary>An open gate takes the back key; otherwise home has nothing to close.</summary>
        public override bool processEvent(KeyEvent keyEvent) =>
            parentGate.v is BackKeyHandler gate && gate.processEvent(keyEvent);
    }
}
