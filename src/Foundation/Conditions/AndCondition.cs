namespace Velmora.Foundation.Conditions;

/// <summary>True unless a member is false.</summary>
public sealed class AndCondition<T>(params IEnumerable<BaseCondition<T>> conditions) : GroupCondition<T>(conditions)
{
    public override bool Check(T arg) => !AnyAnswers(false, arg);
}
