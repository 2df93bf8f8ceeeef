namespace Sonvale.FastMode;

/// <summary>Time that the player has won and that is still running into the game timer.</summary>
public sealed class AddedTime
{
    private const float AddTimeAnimMaxTime = 0.8f;

    private float amountLeft;
    private float secondsLeft;

    public bool IsFlowing => secondsLeft > 0;

    /// <summary>What has not yet run in joins the new amount, and both get the full time anew.</summary>
    public void Add(float amount) => (amountLeft, secondsLeft) = (amountLeft + amount, AddTimeAnimMaxTime);

    /// <summary>The share that runs in during a frame of this length.</summary>
    public float Take(float seconds)
    {
        float amount = seconds >= secondsLeft ? amountLeft : amountLeft * seconds / secondsLeft;
        amountLeft -= amount;
        secondsLeft -= seconds;
        return amount;
    }
}
