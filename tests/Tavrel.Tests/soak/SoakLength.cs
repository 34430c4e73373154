namespace Tavrel.Tests.Soak;

/// <summary>The soak checks run a short form with the other tests, and their long form when TAVREL_SOAK is "long".</summary>
public static class SoakLength
{
    public static int Of(int shortForm, int longForm) => Environment.GetEnvironmentVariable("TAVREL_SOAK") == "long" ? longForm : shortForm;
}
