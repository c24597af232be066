using Pebbleton.Engine;

namespace Pebbleton.Engine.Tests.Content;

// two component types with one simple name: scene files cannot use that name
public static class FirstKind { public sealed class Twin : Component { } }
public static class SecondKind { public sealed class Twin : Component { } }
