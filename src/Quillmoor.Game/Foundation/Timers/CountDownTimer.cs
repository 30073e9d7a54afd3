namespace Quillmoor.Tools;

/// <summary>
/// A delay advanced by its owner once a frame. It raises <see cref="OnTimeExpired"/> once, in
/// the first update after the one in which the remaining time went below zero.
/// </summary>
public sealed class CountDownTimer
{
    public float totalTime;
    public float currentTime;
    public bool isTimeExpired;

    public CountDownTimer(float delay)
    {
        Restart(delay);
    }

    public event Action? OnTimeExpired;

    public bool isPlaying => currentTime >= 0f;

    /// <summary>Starts the delay over, as a new timer of <paramref name="delay"/> would, keeping the listeners.</summary>
    public void Restart(float delay)
    {
        totalTime = delay;
        currentTime = delay;
        isTimeExpired = false;
    }

    public void Update(float deltaTime)
    {
        if (currentTime >= 0f)
        {
            currentTime -= deltaTime;
        }
        else if (!isTimeExpired)
        {
            isTimeExpired = true;
            OnTimeExpired?.Invoke();
        }
    }
}
