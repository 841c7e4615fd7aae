namespace Framework;

/// <summary>One value that tells its subscribers when it changes.</summary>
public sealed class ObservableValue<T>(T initial = default!)
{
    private T _value = initial;

    public event Action<T>? OnValueChanged;

    /// <summary>Writing raises the event unless the held value equals the new one; a held null equals nothing.</summary>
    public T Value
    {
        get => _value;
        set
        {
            if (_value is null || !EqualityComparer<T>.Default.Equals(_value, value))
                ForceSet(value);
        }
    }

    public void ForceSet(T value)
    {
        _value = value;
        OnValueChanged?.Invoke(value);
    }

    public void SetWithoutNotify(T value) => _value = value;
}
