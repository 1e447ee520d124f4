using AppDataS;

public sealed partial class HomeUI
{
    /// <summary>
    /// The home screen's model, the main screen while it shows: the parental gate (none until the gate exists),
    /// the topic carousel and the load slot.
    /// </summary>
    public sealed class UIData : AppLoginUI.UIData.MainUISub
    {
        public enum Property : byte { parentGate = 0, topicAdapter = 1, loadGame = 2 }

        // Held by its base type until the gate's model class exists; its number is fixed.
        public readonly VD<Data> parentGate;
        public readonly VD<TopicAdapter.UIData> topicAdapter;
        public readonly VD<LoadGame> loadGame;

        public UIData()
        {
            parentGate = new VD<Data>(this, (byte)Property.parentGate, null);
            topicAdapter = new VD<TopicAdapter.UIData>(this, (byte)Property.topicAdapter, new TopicAdapter.UIData());
            loadGame = new VD<LoadGame>(this, (byte)Property.loadGame, new HomeS.LoadGameS.NoneUI.UIData());
        }

        /// <summary>An open gate takes the back key; otherwise home has nothing to close.</summary>
        public override bool processEvent(KeyEvent keyEvent) =>
            parentGate.v is BackKeyHandler gate && gate.processEvent(keyEvent);
    }
}
