/*
 * Gives the engine the facts and consent a test sets; consent starts null.
 */
using Vendrask.Engine;

namespace Vendrask.Testing;

public sealed class TestDevice : IDevice
{
    public DeviceFacts Facts { get; set; } = new();

    public IConsentRecord? Consent { get; set; }
}
