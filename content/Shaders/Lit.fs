#version 330
// Soft low-poly lighting: ambient plus up to four directional lights, and a faint rim so
// silhouettes read against the sky.
in vec3 fragPosition;
in vec2 fragTexCoord;
in vec4 fragColor;
in vec3 fragNormal;

uniform sampler2D texture0;
uniform vec4 colDiffuse;
uniform vec3 ambientColor;
uniform int lightCount;
uniform vec3 lightDirections[4];
uniform vec3 lightColors[4];
uniform vec3 viewPosition;

out vec4 finalColor;

void main()
{
    vec4 base = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
    vec3 n = normalize(fragNormal);
    vec3 light = ambientColor;
    for (int i = 0; i < lightCount; i++)
    {
        light += lightColors[i] * max(dot(n, -lightDirections[i]), 0.0);
    }

    vec3 toEye = normalize(viewPosition - fragPosition);
    float rim = pow(1.0 - max(dot(n, toEye), 0.0), 3.0) * 0.12;
    finalColor = vec4(base.rgb * light + vec3(rim), base.a);
}
