/*
 * Drives a transform's local position, rotation and scale through AxesAgent. A layout rectangle is
 * accepted as the target too, since TargetOf falls back to its transform.
 */
using Vendrask.Engine;

namespace BF.SR;

// The agents of a transform's local pose.

public sealed class PositionEA() : AxesAgent<Transform, Vector3>(
    pose => pose.LocalPosition, (pose, position) => pose.LocalPosition = position);

/// <summary>
/// Keeps the y and z of the moment, so the single-axis agents can animate one transform together.
/// </summary>
public sealed class PositionXEA() : AxesAgent<Transform, float>(
    pose => pose.LocalPosition.x, (pose, x) => pose.LocalPosition = pose.LocalPosition with { x = x });

public sealed class PositionYEA() : AxesAgent<Transform, float>(
    pose => pose.LocalPosition.y, (pose, y) => pose.LocalPosition = pose.LocalPosition with { y = y });

public sealed class PositionZEA() : AxesAgent<Transform, float>(
    pose => pose.LocalPosition.z, (pose, z) => pose.LocalPosition = pose.LocalPosition with { z = z });

public sealed class RotateEA() : AxesAgent<Transform, Vector3>(
    pose => pose.LocalEulerAngles, (pose, angles) => pose.LocalEulerAngles = angles);

public sealed class ScaleEA() : AxesAgent<Transform, Vector3>(
    pose => pose.LocalScale, (pose, scale) => pose.LocalScale = scale);
