namespace Grimhold.Tests.Qa;

/// <summary>A run made by hand for play-testing: skipped unless QA_OUT names the folder its pictures and trace go to.</summary>
public sealed class QaRunFactAttribute : FactAttribute
{
    public QaRunFactAttribute()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("QA_OUT")))
            Skip = "a play-test run: set QA_OUT (and the other QA_ variables, see QaWindowRun) to make it";
    }
}
