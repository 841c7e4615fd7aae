/*
 * Keeps the ids of the levels passed in one category, without repeats, as an entry that
 * UserSaveData finds or creates by CategoryInt.
 */
using System.Text.Json.Serialization;

namespace Kivora.SaveData;

public sealed class CategoryPassedLevel
{
    public int CategoryInt;
    public List<int> PassedIDList = [];

    [JsonIgnore]
    public Category Category => (Category)CategoryInt;

    /// <summary>
    /// Adding an id again changes nothing, so a replayed level is stored once.
    /// </summary>
    public void AddLevel(int levelId)
    {
        if (!HaveLevel(levelId))
            PassedIDList.Add(levelId);
    }

    public bool HaveLevel(int levelId) => PassedIDList.Contains(levelId);
}
