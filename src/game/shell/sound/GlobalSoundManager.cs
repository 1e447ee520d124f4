namespace CommonLibrary;

/// <summary>The one entry for every one-shot sound: a list of slots, each with its own player, reused once free.</summary>
public sealed class GlobalSoundManager : UIBehavior<GlobalSoundManager.UIData>
{
    public AudioClip? bigButton;
    public AudioClip? smallButton;

    /// <summary>The sound queue; slots are only ever appended, so it grows to the most sounds heard at once.</summary>
    public sealed class UIData : Data
    {
        public enum Property : byte
        {
            sounds = 0,
        }

        public static UIData instance => Singleton<UIData>.instance;

        public static UIData get() => instance;

        public readonly LD<PlaySoundUI.UIData> sounds;

        public UIData() => sounds = new LD<PlaySoundUI.UIData>(this, (byte)Property.sounds);

        /// <summary>Plays the clip once, in the first free slot or a new one; it starts at that slot player's next redraw.</summary>
        public void play(AudioClip? clip)
        {
            if (clip is null)
                return;
            foreach (var slot in sounds.vs)
            {
                if (slot.isFinish())
                {
                    slot.audioClip.v = clip;
                    slot.state.v = PlaySoundUI.UIData.State.Start;
                    return;
                }
            }
            var fresh = new PlaySoundUI.UIData { uid = sounds.makeId() };
            fresh.audioClip.v = clip;
            sounds.add(fresh, false);
        }

        /// <summary>The sound of the buttons that open things: the settings, the game screen's back, reset and next.</summary>
        public void playBigButton()
        {
            if (findCallBack<GlobalSoundManager>() is { } view)
                play(view.bigButton);
        }

        /// <summary>The sound of close and answer buttons.</summary>
        public void playSmallButton()
        {
            if (findCallBack<GlobalSoundManager>() is { } view)
                play(view.smallButton);
        }
    }

    public override bool isShouldDisableUpdate() => true;

    protected override void Awake()
    {
        base.Awake();
        setData(UIData.instance);
    }

    protected override void Listen(Listening on) => on
        .Child(m => m.sounds)
        .Node<PlaySoundUI.UIData>(slot => slot
            .Redraw(s => s.audioClip, s => s.state)
            .Also(node => PlaySoundUI.Instantiate(node, Transform), node => node.removeCallBackAndDestroy(typeof(PlaySoundUI))));

    protected override void redraw(UIData model)
    {
    }
}
