namespace ToastS;

/// <summary>The queue of in-app messages: shown one at a time, in posting order, each for its own duration.</summary>
public sealed class ToastData : Data
{
    public enum Property : byte
    {
        messages = 0,
        maxIndex = 1,
        state = 2,
    }

    public enum State
    {
        /// <summary>The head may be shown.</summary>
        Normal = 0,

        /// <summary>A message has just left; the next one waits one run of the queue logic.</summary>
        WaitNext = 1,
    }

    /// <summary>Index 0 is the message in turn.</summary>
    public readonly LD<ToastMessage> messages;

    /// <summary>The running number the next posted message gets.</summary>
    public readonly VO<int> maxIndex;

    public readonly VO<State> state;

    public ToastData()
    {
        messages = new LD<ToastMessage>(this, (byte)Property.messages);
        maxIndex = new VO<int>(this, (byte)Property.maxIndex, 0);
        state = new VO<State>(this, (byte)Property.state, State.Normal);
    }

    /// <summary>Puts a message at the end of the queue, for the default duration.</summary>
    public void addMessage(string message)
    {
        var toast = new ToastMessage { uid = messages.makeId() };
        toast.toastIndex.v = maxIndex.v;
        maxIndex.v = maxIndex.v + 1;
        toast.message.v = message;
        toast.time.v = 0;
        toast.duration.v = ToastMessage.DefaultDuration;
        messages.add(toast, false);
    }
}

/// <summary>One queued message and the seconds it has been the head.</summary>
public sealed class ToastMessage : Data
{
    public const float DefaultDuration = 2.5f;

    public enum Property : byte
    {
        toastIndex = 0,
        message = 1,
        time = 2,
        duration = 3,
    }

    public readonly VO<int> toastIndex;
    public readonly VO<string> message;
    public readonly VO<float> time;
    public readonly VO<float> duration;

    public ToastMessage()
    {
        toastIndex = new VO<int>(this, (byte)Property.toastIndex, 0);
        message = new VO<string>(this, (byte)Property.message, "");
        time = new VO<float>(this, (byte)Property.time, 0);
        duration = new VO<float>(this, (byte)Property.duration, DefaultDuration);
    }
}
