namespace Pebbleton.Engine.Services.Ads;

/// <summary>What a "paid" callback reports. House ads earn nothing: the value is always 0 in "USD".</summary>
public sealed record AdRevenue(string NetworkName, string UnitId, string FormatName, double Value, long ValueMicros, string Currency)
{
    public const string HouseCurrency = "USD";
    public const string HouseNetwork = "House";
}
