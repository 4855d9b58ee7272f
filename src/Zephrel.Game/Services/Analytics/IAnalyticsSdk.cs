namespace Zephrel.Game.Services;

/// <summary>The analytics service: design and progression events, one custom dimension, a custom area.</summary>
public interface IAnalyticsSdk
{
    void Initialize();

    string CustomArea { get; set; }

    void DesignEvent(string name, float value);

    void DesignEvent(string name);

    void ProgressionEvent(AnalyticsProgressionStatus status, string progression);

    void SetCustomDimension01(string value);
}
