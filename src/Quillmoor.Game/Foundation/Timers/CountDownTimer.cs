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
        totalTime = delay;
        currentTime = delay;
    }

    public event Action? OnTimeExpired;

    public bool isPlaying => currentTime >= 0f;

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
