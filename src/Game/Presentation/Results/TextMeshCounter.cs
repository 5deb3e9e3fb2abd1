using Gloamreach.Engine.UI;

namespace Gloamreach.Game.Presentation.Results;

/// <summary>Counts the number in a label from one value to another, once.</summary>
public sealed class TextMeshCounter(Label counter, int startingValue, int finalValue, float duration)
{
    Routine? count;
    float delay;
    string prefix = "", suffix = "";
    Action? callback;

    public TextMeshCounter WithDelay(float seconds) => Having(delay = seconds);

    public TextMeshCounter WithPrefix(string text) => Having(prefix = text);

    public TextMeshCounter WithSuffix(string text) => Having(suffix = text);

    public TextMeshCounter OnComplete(Action action) => Having(callback = action);

    /// <summary>A label that is not shown gets the final value at once.</summary>
    public TextMeshCounter StartCounter()
    {
        if (counter.Node.ActiveInTree)
            count ??= counter.StartRoutine(Count());
        else
            Write(finalValue);
        return this;
    }

    public void StopCounter()
    {
        count?.Stop();
        Write(finalValue);
    }

    TextMeshCounter Having<T>(T _) => this;

    IEnumerator<Wait> Count()
    {
        if (delay > 0)
            yield return Wait.Seconds(delay);
        for (var timer = 0f; timer < duration;)
        {
            timer += Clock.Delta;
            Write(Math.Floor(((double)finalValue - startingValue) * Maths.Clamp01(timer / duration) + startingValue));
            yield return Wait.Frame;
        }

        callback?.Invoke();
    }

    void Write(double value) => counter.Text = prefix + NumberAbbreviator.Abbreviate(value, 1) + suffix;
}
