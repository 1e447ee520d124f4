using AppDataS;

public sealed partial class GameUI
{
    /// <summary>
    /// The game screen's model, the main screen while it shows: the topic it shows (held in the topic registry),
    /// the loaded topic, the picture carousel and the load slot.
    /// </summary>
    public sealed class UIData : AppLoginUI.UIData.MainUISub
    {
        public enum Property : byte { topic = 0, colorAdapter = 1, loadGame = 2 }

        /// <summary>Not a property: it is no part of the tree's changes; it changes only through <see cref="setTopicReference"/>.</summary>
        private AssetReference? topicReference;

        public readonly VO<TopicScriptable?> topic;
        public readonly VD<ColorAdapter.UIData> colorAdapter;
        public readonly VD<LoadGame> loadGame;

        public UIData()
        {
            topic = new VO<TopicScriptable?>(this, (byte)Property.topic, null);
            colorAdapter = new VD<ColorAdapter.UIData>(this, (byte)Property.colorAdapter, new ColorAdapter.UIData());
            loadGame = new VD<LoadGame>(this, (byte)Property.loadGame, new HomeS.LoadGameS.NoneUI.UIData());
        }

        public AssetReference? getTopicReference() => topicReference;

        /// <summary>Moves the model's use in the topic registry from the old topic to the new one.</summary>
        public void setTopicReference(AssetReference? reference)
        {
            if (ReferenceEquals(reference, topicReference))
                return;
            var registry = GameAssetManager.instance.topicReferenceManager.v;
            if (topicReference is not null)
                registry?.remove(topicReference, this);
            topicReference = reference;
            if (reference is not null)
                registry?.add(reference, this);
        }

        /// <summary>The back key does what the back button does.</summary>
        public override bool processEvent(KeyEvent keyEvent)
        {
            if (!InputEvent.isBackEvent(keyEvent) || findCallBack<GameUI>() is not { } view)
                return false;
            view.onClickBtnBack();
            return true;
        }
    }
}
