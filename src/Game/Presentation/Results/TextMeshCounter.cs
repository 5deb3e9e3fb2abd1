/*
 * Animates a number in a label through a routine that runs on the label itself. The With methods
 * and OnComplete return the counter so that they can be chained, and belong before StartCounter.
 */
namespace Gloamreach.Game.Presentation.Results;

/// <summary>Counts the number in a label from one value to another, once.</summary>
public sealed class TextMeshCounter(Label counter, int startingValue, int finalValue, float duration)
{
    Routine? count;
    float delay;
    string prefix = "", suffix = "";
    Action? callback;

    public TextMeshCounter WithDelay(float seconds)
    {
        delay = seconds;
        return this;
    }

    public TextMeshCounter WithPrefix(string text)
    {
        prefix = text;
        return this;
    }

    public TextMeshCounter WithSuffix(string text)
    {
        suffix = text;
        return this;
    }

    /// <summary>
    /// The action belongs to the routine, so it runs only after a full count, not when the final
    /// value is written at once.
    /// </summary>
    public TextMeshCounter OnComplete(Action action)
    {
        callback = action;
        return this;
    }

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

    IEnumerator<Wait> Count()
    {
        if (delay > 0)
            yield return Wait.Seconds(delay);
        for (var timer = 0f; timer < duration;)
        {
            timer += Clock.Delta;
            // Widening to double keeps the difference of two large integers from overflowing. The
            // clamp makes the last step land exactly on the final value: from 40 to 80, half the
            // duration gives 60.
            Write(Math.Floor(((double)finalValue - startingValue) * Maths.Clamp01(timer / duration) + startingValue));
            yield return Wait.Frame;
        }

        callback?.Invoke();
    }

    void Write(double value) => counter.Text = prefix + NumberAbbreviator.Abbreviate(value, 1) + suffix;
}
