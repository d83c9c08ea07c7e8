namespace Rollway.Engine.Ads;

/// <summary>What a rewarded ad grants, as configured on the ad network.</summary>
public readonly record struct AdReward(string Type, double Amount);
