namespace Vexmar.Engine;

/// <param name="Platform">The family of operating system.</param>
/// <param name="OperatingSystem">Its name and version.</param>
/// <param name="Model">What kind of machine it is.</param>
/// <param name="Locale">The user's language and region, such as "en-GB"; empty when unknown.</param>
/// <param name="Dpi">The screen's dots per inch.</param>
/// <param name="ProcessorCount">Logical processors.</param>
public sealed record DeviceInfo(PlatformKind Platform, string OperatingSystem, string Model, string Locale, float Dpi, int ProcessorCount);
