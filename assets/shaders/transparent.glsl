// See-through lit surfaces (glass, canopies, smoke cards): lit like "Lit", blended by alpha, fogged.
#include "lit.glsl"
