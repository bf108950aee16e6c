namespace Skyrift.Flight;

/// <summary>The progression hooks that count a destroyed enemy: the daily challenge and the achievements.</summary>
public interface IProgression
{
    /// <summary>The daily challenge counts the destroyed enemy when it matches its kind.</summary>
    void PremiumHullDestroyed(Hull hull);
    /// <summary>The achievement counter of the destroyed unit's kind rises.</summary>
    void AchievementsHullDestroyed(Hull hull);
}
