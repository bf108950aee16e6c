using Skyrift.Engine;

namespace Skyrift.Airbase;

public sealed partial class TrainButton : Component
{
    /// <summary>The effect of a crew skill at a level as a percentage; a number outside the four roles gives empty text.</summary>
    public static string GetSkillValueText(int skill, int level)
    {
        int value = skill switch
        {
            0 => level == 0 ? 0 : 15 * level + 10,
            1 => 14 * level,
            2 => level == 0 ? 0 : 13 * level + 20,
            3 => level == 0 ? 0 : 12 * level + 7,
            _ => -1,
        };
        return value < 0 ? "" : value + "%";
    }
}
