using OrvoSDK.Android;

namespace OrvoSDK;

/// <summary>Something that can open the SDK's test suite.</summary>
public interface ITestSuite
{
    void StartTestSuite();
}

/// <summary>Opens the native SDK's test suite (a developer tool). Main thread.</summary>
public static class OrvoTestSuite
{
    static ITestSuite? _suite;

    /// <summary>Creates the Android test suite, which registers the SDK's broadcaster.</summary>
    public static void Init() => _suite = new AndroidTestSuite();

    /// <summary>Opens the test suite; nothing before <see cref="Init"/>.</summary>
    public static void StartTestSuite() => _suite?.StartTestSuite();

    internal static void ResetForTests() => _suite = null;
}
