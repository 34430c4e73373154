/*
 * Holds one achievement's progress and turns an event's data into a new value according to the
 * record's type. The Invoke methods end in SetValue, which keeps the progress between 0 and
 * MaxValue. Reading JSON bypasses that clamp, so AchievementsController calls SetValue after
 * loading, and it also decides when a record is completed.
 */
using Newtonsoft.Json;
using Tavrel.Numbers;

namespace Tavrel.Achievements;

public enum EAchievementType
{
    NONE = 0,

    /// <summary>An event adds its number, or one if it carries none.</summary>
    COUNTER = 1,

    /// <summary>An event's number replaces the progress.</summary>
    SETTER = 11,
}

/// <summary>One achievement's target and progress, as it is stored and as the remote list gives it.</summary>
public sealed class AchievementItem : BaseSaveModel
{
    [JsonProperty("achievement_id")]
    public EAchievementId AchievementId { get; init; }

    [JsonProperty("achievement_type")]
    public EAchievementType AchievementType { get; init; }

    /// <summary>
    /// A negative target becomes 0, because Math.Clamp in SetValue throws when its upper bound is
    /// below its lower one.
    /// </summary>
    [JsonProperty("max_value")]
    public int MaxValue { get; init => field = Math.Max(0, value); }

    [JsonProperty("current_value")]
    public int CurrentValue { get; private set; }

    [JsonProperty("completed")]
    public bool Completed { get; set; }

    [JsonProperty("collected")]
    public bool Collected { get; set; }

    [JsonProperty("reward_id", NullValueHandling = NullValueHandling.Ignore)]
    public string? RewardId { get; init; }

    public void InvokeAction(object? data)
    {
        if (AchievementType == EAchievementType.SETTER)
            InvokeSet(data);
        else if (AchievementType == EAchievementType.COUNTER)
            InvokeCount(data);
    }

    public void InvokeSet(object? data)
    {
        // Data that is null or not an int leaves the progress alone, whereas InvokeCount takes it
        // as 1.
        if (data is int value)
            InvokeSet(value);
    }

    public void InvokeSet(int value) => SetValue(value);

    public void InvokeCount(object? data) => InvokeCount(data as int? ?? 1);

    /// <summary>
    /// A delta of zero or less is ignored, so counting never lowers the progress. The sum is made
    /// in long, so it saturates at int.MaxValue and does not wrap to a negative number.
    /// </summary>
    public void InvokeCount(int delta)
    {
        if (delta > 0)
            SetValue(int.CreateSaturating((long)CurrentValue + delta));
    }

    public void SetValue(int value) => CurrentValue = Math.Clamp(value, 0, MaxValue);
}
