namespace Velmora.Foundation.Conditions;

/// <summary>False unless a member is true.</summary>
public sealed class OrCondition<T>(params IEnumerable<BaseCondition<T>> conditions) : GroupCondition<T>(conditions)
{
    public override bool Check(T arg) => AnyAnswers(true, arg);
}
