/*
 * Holds the input state behind the static properties of MUI_Input, which fetch this object through
 * State on each access, so the instance and static methods of the class work on the same values.
 */
using System.Numerics;
using Skyrift.Engine;

namespace Skyrift.UI;

partial class MUI_Input
{
    /// <summary>The class-level values of one engine: made on first use, gone with the engine.</summary>
    sealed class Store
    {
        public Key backKeyCode = Key.Escape;
        public bool drag;
        public Vector2 dragStart;
        public Vector2 vDrag;
        public bool zoom;
        public float zoomVal;
        public int blockZoom;
        public Vector3 hitPointMUI;
        public float lastMUIClickTimeUnscaled;
        public GameObject? hitObject;
        public Vector3 hitPoint;
        public int layerMask;
        public Camera? pCamera;
        /// <summary>
        /// Starts equal to pCamera in Awake; SetCamera replaces it, or returns it to pCamera when
        /// given none.
        /// </summary>
        public Camera? pCamera2;
        public bool lastUpdateClickDown;
        public bool moveSlider;
        public int MUIlayerMask;
        public GameObject? MUIObject;
    }

    static Store State => Runtime.Context<Store>();
}
