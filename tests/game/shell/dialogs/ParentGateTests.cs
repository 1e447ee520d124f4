/*
 * Exercises the sum that keeps children out of the grown-ups' pages: wrong and right answers,
 * closing, and odd answer counts. The open helper installs a GateHost as main screen, gives it a
 * gate model and builds the view, after which the tests tap buttons and read the model's state. A
 * new sum starts in Start and waits in Check; from there a tap leads to Success, to Close or back
 * to Start.
 */
using CommonLibrary;

namespace Zunelo.Tests.Shell.Dialogs;

public class ParentGateTests
{
    /// <summary>A screen that holds a gate and offers it the back key, as the home screen does.</summary>
    private sealed class GateHost : AppDataS.AppLoginUI.UIData.MainUISub
    {
        public readonly VD<ParentGateUI.UIData> parentGate;

        public GateHost() => parentGate = new VD<ParentGateUI.UIData>(this, 0, null);

        /// <summary>
        /// With no gate open the key is reported as not handled.
        /// </summary>
        public override bool processEvent(KeyEvent keyEvent) => parentGate.v?.processEvent(keyEvent) ?? false;
    }

    private static (ParentGateUI View, ParentGateUI.UIData Model) open(DialogStage stage)
    {
        var host = new GateHost { uid = stage.Overlay.mainUISub.makeId() };
        // Replaces the current main screen, so a second call in one test starts with a fresh host
        // and gate.
        stage.Overlay.mainUISub.v = host;
        var model = new ParentGateUI.UIData { uid = host.parentGate.makeId() };
        host.parentGate.v = model;
        var view = (ParentGateUI)UIUtils.Instantiate(model, ParentGateUI.Template, stage.OverlayTransform)!;
        stage.Host.Wait(0.3);
        return (view, model);
    }

    /// <summary>
    /// Finds the button by the number on its label. The answers are distinct, so the first match is
    /// the one meant.
    /// </summary>
    private static SceneObject answerButton(ParentGateUI view, int value) =>
        view.tvOptions!.First(text => text.Value == value.ToString(System.Globalization.CultureInfo.InvariantCulture)).Transform.Parent!.Owner;

    [Theory]
    [InlineData(Language.Type.en)]
    [InlineData(Language.Type.vi)]
    public void A_wrong_answer_brings_a_new_sum_and_the_right_one_passes_the_gate(Language.Type language)
    {
        using var stage = new DialogStage(language);
        var (view, model) = open(stage);
        stage.Look($"gate-{language}");
        var sum = model.firstValue.v + model.secondValue.v;
        Assert.Equal(ParentGateUI.UIData.State.Check, model.state.v);
        Assert.InRange(model.firstValue.v, 1, 19);
        // Checks range and repetition together: a duplicate or a value outside 0 to 99 would lower
        // the count.
        Assert.Equal(ParentGateUI.AnswerCount, model.options.vs.Distinct().Count(value => value is >= 0 and <= 99));
        Assert.Single(model.options.vs, sum);
        Assert.Equal($"{model.firstValue.v} + {model.secondValue.v}", view.tvAdd!.Value);
        Assert.Equal("??", view.tvResult!.Value);
        Assert.All(new[] { view.lbTitle!, view.tvMessage! }, text => Assert.True(text.Layout.Fits, text.Value));

        // A child tries again and again; each wrong tap only brings another sum, and nothing ever locks.
        for (var attempt = 0; attempt < 5; attempt++)
        {
            // Chosen anew in each round, because the sum and its answers change after a wrong tap.
            var wrong = model.options.vs.First(value => value != model.firstValue.v + model.secondValue.v);
            stage.Host.Tap(answerButton(view, wrong)).Step();
            Assert.Equal(ParentGateUI.UIData.State.Check, model.state.v);
            Assert.Equal("??", view.tvResult.Value);
            Assert.Single(model.options.vs, model.firstValue.v + model.secondValue.v);
        }

        sum = model.firstValue.v + model.secondValue.v;
        var right = answerButton(view, sum);
        // The second tap on the same button must leave the passed gate as it is.
        stage.Host.Tap(right).Tap(right);
        Assert.Equal(ParentGateUI.UIData.State.Success, model.state.v);
        Assert.Equal(sum.ToString(System.Globalization.CultureInfo.InvariantCulture), view.tvResult.Value);
    }

    [Fact]
    public void Escape_and_the_close_button_close_the_gate_without_an_answer()
    {
        using var stage = new DialogStage();
        var (_, model) = open(stage);
        stage.Host.Key(Key.Escape).Step();
        Assert.Equal(ParentGateUI.UIData.State.Close, model.state.v);

        var (view, other) = open(stage);
        // The close button lies two levels below the view's own object.
        stage.Host.Tap(view.SceneObject.Children.SelectMany(child => child.Children).First(c => c.Name == "BtnClose"));
        Assert.Equal(ParentGateUI.UIData.State.Close, other.state.v);
    }

    [Fact]
    public void With_one_answer_it_is_the_sum_and_an_index_outside_the_answers_is_wrong()
    {
        using var stage = new DialogStage();
        var (view, model) = open(stage);
        // The model makes as many answers as the view has labels, so one label leaves room for the
        // sum alone.
        view.tvOptions = view.tvOptions![..1];
        // Going back to Start asks for a new sum, and the frames that follow produce it.
        model.state.v = ParentGateUI.UIData.State.Start;
        stage.Host.Step(2);
        Assert.Equal([model.firstValue.v + model.secondValue.v], model.options.vs);
        // Index 3 lies beyond the single answer. It is treated as a wrong answer, so the state
        // returns to Start instead of the call throwing.
        view.onNumberButton(3);
        Assert.Equal(ParentGateUI.UIData.State.Start, model.state.v);
    }
}
