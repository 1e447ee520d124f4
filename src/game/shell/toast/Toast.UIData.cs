using ToastS;

public partial class Toast
{
    /// <summary>The run's in-app toast: the queue of messages and the model of the box that shows them.</summary>
    public sealed class UIData : Data
    {
        public enum Property : byte
        {
            toastData = 0,
            toastMessageUI = 1,
        }

        public static UIData instance => Singleton<UIData>.instance;

        public static UIData get() => instance;

        public readonly VD<ToastData> toastData;
        public readonly VD<ToastMessageUI.UIData> toastMessageUI;

        public UIData()
        {
            toastData = new VD<ToastData>(this, (byte)Property.toastData, new ToastData());
            toastMessageUI = new VD<ToastMessageUI.UIData>(this, (byte)Property.toastMessageUI, new ToastMessageUI.UIData());
        }
    }
}
