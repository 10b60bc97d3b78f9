using Core.Attributes;
using Engine.Rendering.Particles;
using Engine.UI;

namespace BlingSystem;

public sealed partial class BlingMaster
{
    /// <summary>One running effect. The calls chain.</summary>
    public sealed class BlingParticle(ParticleSystem system)
    {
        private bool hasEmittedFirst;

        public ParticleSystem System => system;

        public BlingParticle SetEmitType(EmitType emitType)
        {
            system.shape = emitType switch
            {
                EmitType.BoxEdge => EmitterShape.BoxEdge,
                EmitType.BoxVolume => EmitterShape.BoxVolume,
                EmitType.BoxShell => EmitterShape.BoxShell,
                EmitType.ElipseEdge => EmitterShape.Circle,
                EmitType.ElipseShell => EmitterShape.Sphere,
                _ => system.shape,
            };
            if (emitType is EmitType.ElipseEdge or EmitType.ElipseShell)
                system.shapeRadius = 0.5f;
            return this;
        }

        public BlingParticle SetPosition(Vector3 position)
        {
            system.Transform.Position = position;
            return this;
        }

        public BlingParticle SetAutoscale(
            LayoutRect rectTrans,
            ScaleMethod scaleMethod = ScaleMethod.Default,
            float offset = 0
        )
        {
            var size = rectTrans.Size + new Vector2(offset);
            system.shapeScale = scaleMethod switch
            {
                ScaleMethod.Default => new(size, 0),
                ScaleMethod.HeightBased => new(size.Y, size.Y, 0),
                ScaleMethod.WidhtBased => new(size.X, size.X, 0),
                _ => system.shapeScale,
            };
            return this;
        }

        public BlingParticle SetParent(
            Transform parent,
            bool worldPositionStays = true,
            int siblingIndex = -1
        )
        {
            system.Transform.SetParent(parent, worldPositionStays);
            if (siblingIndex >= 0)
                system.Transform.SiblingIndex = siblingIndex;
            return this;
        }

        [MethodButton]
        public BlingParticle Play()
        {
            system.Play();
            return this;
        }

        public BlingParticle Stop()
        {
            system.Stop();
            return this;
        }

        public BlingParticle Clear()
        {
            system.Clear();
            return this;
        }

        /// <summary>A last single particle does not count.</summary>
        public bool HasParticles() => system.ParticleCount > 1;

        /// <summary>Destroys the effect, and returns true, once it has had particles and has none left.</summary>
        public bool Tick()
        {
            hasEmittedFirst |= HasParticles();
            if (!hasEmittedFirst || HasParticles())
                return false;
            system.SceneObject.Destroy();
            return true;
        }
    }
}
