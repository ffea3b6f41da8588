namespace Velmora.Foundation.Conditions;

/// <summary>A condition made of others, which are asked in order and only until the answer is known.</summary>
public abstract class GroupCondition<T>(IEnumerable<BaseCondition<T>> conditions) : BaseCondition<T>
{
    private readonly List<BaseCondition<T>> conditions = [.. conditions];

    public void Add(BaseCondition<T> condition) => conditions.Add(condition);

    protected bool AnyAnswers(bool answer, T arg) => conditions.Exists(condition => condition.Check(arg) == answer);
}
