namespace Framework;

/// <summary>The base of a component that keeps a record through the <see cref="DataManager"/>.</summary>
public abstract class GameData : Component, IGameData
{
    public virtual void Initiate() { }

    public virtual void NewData() { }

    public virtual void UpdateData() { }

    public virtual void Delete() { }

    public virtual void SaveData() { }

    public virtual void LoadData() { }

    public virtual bool HasData() => DataManager.Instance.HasData(GetName());

    public virtual bool HasUpdateData() => false;

    public virtual IEnumerable<Wait> ProcessData()
    {
        yield return Wait.NextFrame;
    }

    public virtual string GetName() => GetType().FullName!;
}
