namespace CheckIpAddressS;

/// <summary>The IP lookup has not answered yet.</summary>
/// <remarks>The lookup itself adds its sub-states (a request, a retry) and its logic to this class.</remarks>
public sealed partial class Not : Settings.CheckIpAddressCountry
{
    public override Type getType() => Type.Not;
}

/// <summary>The IP lookup has answered; the country and its code are in the settings.</summary>
public sealed partial class Already : Settings.CheckIpAddressCountry
{
    public override Type getType() => Type.Already;
}
