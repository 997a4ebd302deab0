namespace Cradlewood.Game.Services;

/// <summary>How the mobile-ads requests are configured: for children, general audiences.</summary>
public sealed record AdRequestConfiguration(bool TagForChildDirectedTreatment, string MaxAdContentRating);
