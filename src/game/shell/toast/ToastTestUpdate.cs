using System.Globalization;
using System.Text;

/// <summary>
/// A check of the notice that a developer drops onto a scene: every 3 s it shows a run of numbers of random length,
/// from "01" to the numbers up to 198, to see short and long texts wrap. The game itself never adds it.
/// </summary>
public sealed class ToastTestUpdate : Component
{
    public Routine? checkToast;

    public IEnumerator<object?> TaskCheckToast()
    {
        while (true)
        {
            yield return Wait.ForSeconds(3);
            var count = Engine.Current.Random.Next(2, 200);
            var text = new StringBuilder();
            for (var i = 0; i < count; i++)
                text.Append(i.ToString(CultureInfo.InvariantCulture));
            Toast.showMessage(text.ToString());
        }
    }

    protected override void OnEnable()
    {
        var log = Engine.Current.Log;
        if (checkToast is null)
            checkToast = StartRoutine(TaskCheckToast());
        else
            log.Error("Why routine != null");
        if (checkToast is null)
        {
            log.Error("routine null");
            return;
        }
        if (checkToast.IsPaused)
            checkToast.Resume();
        else
            log.Info("Why routine not pause");
    }

    protected override void OnDisable()
    {
        var log = Engine.Current.Log;
        if (checkToast is null)
            log.Error("routine null");
        else if (checkToast.IsPaused)
            log.Error("Why routine not working");
        else
            checkToast.Pause();
    }

    protected override void OnDestroy() => checkToast?.Stop();
}
