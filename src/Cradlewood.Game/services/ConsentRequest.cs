using Cradlewood.Engine.Core;

namespace Cradlewood.Game.services;

/// <summary>The consent message of the mobile-ads service, asked with the under-age flag set.</summary>
public sealed class ConsentRequest : Component
{
    public bool TagForUnderAgeOfConsent { get; private set; }

    public bool Requested { get; private set; }

    public void InitGDPRMessage()
    {
        TagForUnderAgeOfConsent = true;
        Requested = true;
    }
}
