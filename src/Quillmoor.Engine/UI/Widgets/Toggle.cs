namespace Quillmoor.Engine.UI;

/// <summary>
/// An on/off switch: a click flips it and raises <see cref="OnValueChanged"/>; its
/// <see cref="Graphic"/> (the check mark) shows only while on. In a <see cref="ToggleGroup"/>
/// turning one on turns the others off, and the last one on cannot be turned off unless the
/// group allows it.
/// </summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    private bool isOn;
    private ToggleGroup? group;

    public bool IsOn
    {
        get => isOn;
        set => Set(value, notify: true);
    }

    public UiEvent<bool> OnValueChanged { get; } = new();

    /// <summary>Shown while on.</summary>
    public Graphic? Graphic { get; set; }

    public ToggleGroup? Group
    {
        get => group;
        set
        {
            if (group == value)
            {
                return;
            }

            group?.Remove(this);
            group = value;
            group?.Add(this);
            if (isOn)
            {
                group?.TurnOthersOff(this, notify: true);
            }
        }
    }

    /// <summary>Changes the state and its look without raising <see cref="OnValueChanged"/> (restoring saved settings).</summary>
    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsInteractable())
        {
            IsOn = !isOn;
        }
    }

    internal void Set(bool value, bool notify)
    {
        if (!value && isOn && group is { AllowSwitchOff: false } && !group.AnyOtherOn(this))
        {
            return;
        }

        if (value == isOn)
        {
            ShowState();
            return;
        }

        isOn = value;
        ShowState();
        if (isOn)
        {
            group?.TurnOthersOff(this, notify);
        }

        if (notify)
        {
            OnValueChanged.Invoke(isOn);
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        ShowState();
    }

    protected override void OnDestroy() => group?.Remove(this);

    private void ShowState()
    {
        if (Graphic is not null)
        {
            Graphic.Enabled = isOn;
        }
    }
}
