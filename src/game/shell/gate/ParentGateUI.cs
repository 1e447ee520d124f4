/*
 * Runs the gate as a small state machine kept in the model: redraw sees Start, has drawQuestion
 * write a new sum and its answers, and moves on to Check. A tap in Check sets Success or goes back
 * to Start, and the close button sets Close. The view only records the outcome; the host reads it
 * through UIData.passed, which then clears the gate.
 */
using CommonLibrary;

/// <summary>
/// A sum a grown-up must answer before the app leaves the child's area. A wrong answer just brings a new sum:
/// a child may try as often as they like, and nothing locks.
/// </summary>
public partial class ParentGateUI : UIBehavior<ParentGateUI.UIData>
{
    public Text? lbTitle;
    public Text? tvMessage;
    public Image? blackScreen;
    public Text? tvAdd;
    public Text? tvResult;
    public Text[]? tvOptions;

    public static readonly TxtLanguage txtTitle = Texts.Of("Ask your parents", "Xác nhận");
    public static readonly TxtLanguage txtMessage = Texts.Of("Choose the right answer:", "Lựa chọn đáp án chính xác:");

    /// <summary>Shuffles the answers; the engine's generator, so a test that seeds the engine sees the same order.</summary>
    private static Random rng => Engine.Current.Random;


    public override bool isShouldDisableUpdate() => true;

    protected override void Listen(Listening on) => on
        .Redraw(m => m.useBlackScreen, m => m.state, m => m.firstValue, m => m.secondValue, m => m.options);

    public override void onAfterSetData()
    {
        base.onAfterSetData();
        if (data is not null)
            UICommonUtil.InAnimation(SceneObject, UICommonUtil.PopStartScale, 1);
    }

    protected override void redraw(UIData model)
    {
        blackScreen?.SceneObject.SetActive(model.useBlackScreen.v);
        if (lbTitle is not null)
            lbTitle.Value = txtTitle.get();
        if (tvMessage is not null)
            tvMessage.Value = txtMessage.get();
        // Comes before the sum and answers are filled in, so a question drawn here, already in
        // Check, shows in this same pass.
        if (model.state.v == UIData.State.Start)
            drawQuestion(model);
        if (tvAdd is not null && tvResult is not null && model.state.v is UIData.State.Check or UIData.State.Success)
        {
            tvAdd.Value = $"{model.firstValue.v} + {model.secondValue.v}";
            tvResult.Value = model.state.v == UIData.State.Check ? "??" : (model.firstValue.v + model.secondValue.v).ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        for (var i = 0; i < (tvOptions?.Length ?? 0); i++)
            tvOptions![i].Value = (i < model.options.vs.Count ? model.options.vs[i] : 0).ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    private void drawQuestion(UIData model)
    {
        model.firstValue.v = 0;
        model.secondValue.v = 0;
        model.options.clear();
        var random = Engine.Current.Random;
        model.firstValue.v = random.Next(1, 20);
        model.secondValue.v = random.Next(1, 20);
        var answers = new List<int> { model.firstValue.v + model.secondValue.v };
        for (var i = 1; i < (tvOptions?.Length ?? 0); i++)
        {
            int decoy;
            // Draws again when the value is already in the list, so exactly one button is right:
            // for 7 + 5 a decoy of 12 is refused.
            do
                decoy = random.Next(0, 100);
            while (answers.Contains(decoy));
            answers.Add(decoy);
        }
        Shuffle(answers);
        model.options.copyList(answers);
        // Set last, once the question is complete; while the state stayed Start, each redraw would
        // replace the sum.
        model.state.v = UIData.State.Check;
    }

    /// <summary>Shuffles in place, from the end down.</summary>
    public static void Shuffle<T>(IList<T> list)
    {
        // With four items k is 0 to 3 and swaps with index 3, then 0 to 2 with index 2, and so on;
        // k may equal the lowered n, which leaves that item in place.
        for (var n = list.Count; n > 1;)
        {
            var k = rng.Next(n);
            n--;
            (list[k], list[n]) = (list[n], list[k]);
        }
    }

    public void onNumberButton(int index)
    {
        // Answers count only in Check, so a second tap after a right one cannot undo Success.
        if (data is not { state.v: UIData.State.Check } model)
            return;
        GlobalSoundManager.UIData.instance.playSmallButton();
        // An index without an answer counts as 0, which is always wrong because the smallest sum
        // is 1 + 1 = 2.
        var chosen = index >= 0 && index < model.options.vs.Count ? model.options.vs[index] : 0;
        model.state.v = chosen == model.firstValue.v + model.secondValue.v ? UIData.State.Success : UIData.State.Start;
    }

    public void onClickBtnClose()
    {
        if (data is null)
            return;
        GlobalSoundManager.UIData.instance.playSmallButton();
        data.state.v = UIData.State.Close;
    }
}
