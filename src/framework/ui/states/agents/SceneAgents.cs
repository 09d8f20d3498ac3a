/*
 * Applies state values at once to scene objects and components through delegates given to
 * InstantAgent. On and off come from the flag bit in the value's type, so those agents need no
 * stored data.
 */
using Vendrask.Engine;
using Vendrask.Engine.Animation;

namespace BF.SR;

// The agents of objects and components that need no canvas.

public sealed class GameObjectEA() : InstantAgent<SceneObject>((target, state) => target.SetActive(state.isBoolValue));

public sealed class EABehaviour() : InstantAgent<Script>((script, state) => script.Enabled = state.isBoolValue);

/// <summary>
/// Goes through CurrentState, so a nested root already in that state is left alone; otherwise it
/// switches and notifies.
/// </summary>
public sealed class StateRootEA() : InstantAgent<StateRoot>((nested, state) => nested.CurrentState = state.Read<int>());

public sealed class EAAnimator() : InstantAgent<Animator>((animator, state) => animator.Play(state.Read<string>()));

public sealed class CameraFlagsElement() : InstantAgent<Camera>((camera, state) => camera.Clear = (CameraClear)state.Read<int>());

public sealed class SpriteRendererEA() : InstantAgent<SpriteRenderer>((renderer, state) => renderer.Sprite = state.sprite);

public sealed class RendererMaterialEA() : InstantAgent<Renderer>(
    (renderer, state) => renderer.SharedMaterial = state.obj as Material);
