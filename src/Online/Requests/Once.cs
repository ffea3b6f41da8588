namespace Velmora.Online.Requests;

internal static class Once
{
    /// <summary>Passes on the first answer and drops any repetition, such as a second tap on a closing sheet.</summary>
    public static Action<T> Only<T>(Action<T> onAnswer)
    {
        var isAnswered = false;
        return answer =>
        {
            if (!isAnswered)
            {
                isAnswered = true;
                onAnswer(answer);
            }
        };
    }
}
