/*
 * Makes scene objects from the request's loaded asset. The overloads all end in Create, which
 * clones the template directly or, when the copy has to be placed, through CloneInPlace. The
 * Instantiate family then passes the result to Held, which ties the instance to this request; the
 * InstantiateNoAuto family leaves keeping a reference to the caller. Failures to create are logged
 * and come back as null.
 */
using Vendrask.Engine;

namespace BF;

public static partial class AssetManager
{
    public sealed partial class AssetRequest
    {
        public SceneObject? Instantiate() => Held(InstantiateNoAuto());

        public SceneObject? Instantiate(Transform? parent) => Held(InstantiateNoAuto(parent));

        public SceneObject? Instantiate(Transform? parent, bool instantiateInWorldSpace) =>
            Held(InstantiateNoAuto(parent, instantiateInWorldSpace));

        public SceneObject? Instantiate(Vector3 position, Quaternion rotation) => Held(InstantiateNoAuto(position, rotation));

        public SceneObject? Instantiate(Vector3 position, Quaternion rotation, Transform? parent) =>
            Held(InstantiateNoAuto(position, rotation, parent));

        public SceneObject? InstantiateNoAuto() => InstantiateNoAuto(parent: null);

        public SceneObject? InstantiateNoAuto(Transform? parent) => Create(parent, place: null);

        /// <summary>
        /// For world space the copy is made without a parent and attached only afterwards, while
        /// still inactive; otherwise it is cloned straight under the parent.
        /// </summary>
        public SceneObject? InstantiateNoAuto(Transform? parent, bool instantiateInWorldSpace) =>
            instantiateInWorldSpace ? Create(parent: null, copy => copy.SetParent(parent)) : InstantiateNoAuto(parent);

        public SceneObject? InstantiateNoAuto(Vector3 position, Quaternion rotation) =>
            InstantiateNoAuto(position, rotation, null);

        public SceneObject? InstantiateNoAuto(Vector3 position, Quaternion rotation, Transform? parent) =>
            Create(parent, copy => (copy.Position, copy.Rotation) = (position, rotation));

        private SceneObject? Held(SceneObject? instance)
        {
            // A failed creation gives null, and then nothing is registered for it.
            if (instance.Exists())
                AutoDestroy.Add(instance, this);
            return instance;
        }

        private SceneObject? Create(Transform? parent, Action<Transform>? place)
        {
            // Also fails while the load is still running, since asset is null until a result
            // arrives.
            if (asset is not SceneObject template)
            {
                var complaint = asset is null ? "Instantiate url:{0} is null!" : "Instantiate url:{0} is not a scene object!";
                Log.Error(complaint, LoggedPath);
                return null;
            }

            try
            {
                return place is null ? template.Clone(parent) : CloneInPlace(template, parent, place);
            }
            catch (Exception error)
            {
                Log.Error("url:{0} Instantiate error!", assetPath);
                Log.Exception(error);
                return null;
            }
        }

        /// <summary>The copy stays inactive until it is in place, so that its scripts begin where they were meant to.</summary>
        private static SceneObject CloneInPlace(SceneObject template, Transform? parent, Action<Transform> place)
        {
            var isActive = template.IsActiveSelf;
            // The clone takes over the template's inactive state, so the template is switched off
            // just for the copying and restored before place runs.
            template.SetActive(false);
            var copy = template.Clone(parent);
            template.SetActive(isActive);

            place(copy.Transform);
            // A template that was inactive gives an inactive copy.
            copy.SetActive(isActive);
            return copy;
        }
    }
}
