namespace Townwatch.Combat;

/// <summary>Folds the factors that others have put on a unit into one.</summary>
/// <param name="isCumulative">Whether all factors multiply; otherwise only the strongest buff and debuff count.</param>
public sealed class BuffOrDebuffModifier(bool isCumulative = false)
{
    public const float numberNormal = 1;

    public readonly List<float> buffModifiers = [];
    public readonly List<float> debuffModifiers = [];

    public bool isHaveBuff => buffModifiers.Count > 0;

    public bool isHaveDebuff => debuffModifiers.Count > 0;

    public void AddBuff(float val) => buffModifiers.Add(val);

    public void RemoveBuff(float val) => buffModifiers.Remove(val);

    public void AddDebuff(float val) => debuffModifiers.Add(val);

    public void RemoveDebuff(float val) => debuffModifiers.Remove(val);

    /// <summary>For a pooled unit that is used again.</summary>
    public void Clear()
    {
        buffModifiers.Clear();
        debuffModifiers.Clear();
    }

    public float GetBuffModifier()
    {
        var result = numberNormal;
        foreach (var factor in buffModifiers) result = isCumulative ? result * factor : Math.Max(result, factor);
        return result;
    }

    public float GetDebuffModifier()
    {
        var result = numberNormal;
        foreach (var factor in debuffModifiers) result = isCumulative ? result * factor : Math.Min(result, factor);
        return result;
    }

    public float GetModifier() => GetBuffModifier() - (numberNormal - GetDebuffModifier());
}
