namespace Merido.MeridoCore.Scripts.Utils.Entities;

/// <summary>Grows to one more than its size, then drops the oldest. Only <see cref="Enqueue"/> applies the limit.</summary>
public class MLimitQueue<T>(int maxSize) : MQueue<T>
{
    public new void Enqueue(T item)
    {
        if (Count > maxSize)
            TryDequeue(out _);
        base.Enqueue(item);
    }
}
